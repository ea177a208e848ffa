using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>Reports clicks on something that is not a button.</summary>
public sealed class PointerClickHandler : Component, IClickListener
{
    public required Action _onClick { get; init; }

    void IClickListener.OnClick(Pointer pointer) => _onClick();

    protected override void OnCreate() => Object.Require<Element>().CatchesPointer = true;
}

using Haulway.Engine;
using Haulway.Engine.Platform;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace VantrelFoundation.UI;

/// <summary>Opens the link that was clicked in the label on its object.</summary>
public sealed class TextLinkClickHandler : Component, IClickListener
{
    private Label _text = null!;

    void IClickListener.OnClick(Pointer pointer)
    {
        if (_text.LinkAt(pointer.Position) is { } address)
            Links.Open(address);
    }

    protected override void OnCreate()
    {
        _text = Object.Require<Label>();
        _text.IsRich = true;
        _text.Element.CatchesPointer = true;
    }
}

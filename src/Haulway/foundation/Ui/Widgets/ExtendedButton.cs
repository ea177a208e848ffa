using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>A button whose icon and words follow its state as its face does.</summary>
public sealed class ExtendedButton : Button
{
    protected override bool TintsChildren => true;
}

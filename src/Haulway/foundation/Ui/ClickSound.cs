using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>Plays the click whenever the player operates the control on its object.</summary>
public sealed class ClickSound : Component
{
    protected override void OnEnable() => Object.Require<Control>().Tapped += Play;

    protected override void OnDisable() => Object.Require<Control>().Tapped -= Play;

    private static void Play() => AudioManager.instance?.Click();
}

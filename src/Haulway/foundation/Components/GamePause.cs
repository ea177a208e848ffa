using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>
/// Stops game time while its object is shown, so that no truck rolls away behind something that covers the game.
/// </summary>
public sealed class GamePause : Component
{
    private float scaleBefore;

    protected override void OnEnable() => (scaleBefore, Time.Scale) = (Time.Scale, 0);

    protected override void OnDisable() => Time.Scale = scaleBefore;
}

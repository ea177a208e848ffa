namespace Haulway.Engine.Input;

/// <summary>
/// While one is shown, no action is performed: a key must not work a control that a window covers. Values that are held, such
/// as a pedal's, are still read.
/// </summary>
public sealed class PressBlocker : Component
{
    private static int shownCount;

    internal static bool IsAnyShown => shownCount > 0;

    protected internal override void OnEnable() => shownCount++;

    protected internal override void OnDisable() => shownCount--;
}

namespace Haulway.Engine.UI;

/// <summary>Keeps at most one of the toggles below it on. A click cannot switch that one off; code can.</summary>
public sealed class ToggleGroup : Component
{
    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Object.GetAllInChildren<Toggle>(includeInactive: true))
        {
            if (toggle != chosen)
                toggle.IsOn = false;
        }
    }
}

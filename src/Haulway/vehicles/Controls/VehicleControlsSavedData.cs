namespace Haulway.Vehicles;

/// <summary>The pedals' settings, which the truck carries from one drive's controls to the next.</summary>
public sealed class VehicleControlsSavedData(float acceleratorPedalValue, float brakePedalValue)
{
    public float acceleratorPedalValue { get; set; } = acceleratorPedalValue;

    public float brakePedalValue { get; set; } = brakePedalValue;
}

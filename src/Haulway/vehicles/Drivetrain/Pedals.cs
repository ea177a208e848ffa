namespace Haulway.Vehicles;

/// <summary>The accelerator and the brake in one step, each from 0 to 1.</summary>
internal readonly record struct Pedals(float accel, float brake)
{
    public bool isAccel => accel > 0;

    public bool isBrake => brake > 0;
}

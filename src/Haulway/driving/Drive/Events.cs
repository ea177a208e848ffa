namespace Haulway.Driving;

/// <summary>How the truck, its bodies and the places tell the running drive what happened.</summary>
public static class Events
{
    public static Action? CargoLoaded;
    public static Action? CargoUnloaded;
    public static Action? OutOfFuel;
    public static Action? Destroyed;

    /// <summary>Every scene does this first, so that no handler of an ended drive survives.</summary>
    public static void Clear() => CargoLoaded = CargoUnloaded = OutOfFuel = Destroyed = null;
}

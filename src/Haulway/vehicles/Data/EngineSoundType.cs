namespace Haulway.Vehicles;

/// <summary>An engine's voice. The value's name is its folder under "Audio/Engines/".</summary>
public enum EngineSoundType { Truck_Old, Truck_Modern, Bus_Old, Bus_Modern, Car_German, Electric }

namespace Haulway.Driving;

/// <summary>The tags by which things know what they have met.</summary>
public static class Tags
{
    /// <summary>A solid piece, or the surface of a heap or a liquid.</summary>
    public const string Cargo = "Cargo";

    public const string Equipment = "Equipment";

    /// <summary>The chassis of the truck, but not of its trailer.</summary>
    public const string Vehicle = "Vehicle";

    /// <summary>The ground, which it hurts to hit.</summary>
    public const string Terrain = "Terrain";

    /// <summary>The outlet of a tank.</summary>
    public const string LiquidDrain = "LiquidDrain";
}

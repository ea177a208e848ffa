namespace Haulway.Driving;

/// <summary>The tags by which places know what has come into them.</summary>
internal static class Tags
{
    /// <summary>A solid piece, or the surface of a heap or a liquid.</summary>
    public const string Cargo = "Cargo";

    public const string Equipment = "Equipment";

    /// <summary>The outlet of a tank.</summary>
    public const string LiquidDrain = "LiquidDrain";
}

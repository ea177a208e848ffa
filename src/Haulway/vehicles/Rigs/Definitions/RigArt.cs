namespace Haulway.Vehicles;

/// <summary>The top-level groups of the fleet's drawings. Each is drawn in place, a moving part in its resting pose.</summary>
public static class RigArt
{
    /// <summary>The radius, in metres, at which every wheel is drawn.</summary>
    public const float WheelRadius = 0.5f;

    /// <summary>Drawn white, and tinted with the body colour.</summary>
    public const string Paint = "paint";

    /// <summary>Drawn white, and tinted with the glass colour and its alpha.</summary>
    public const string Glass = "glass";

    /// <summary>Sits in the cab on the road, and is left out of the garage's picture.</summary>
    public const string Driver = "driver";

    /// <summary>The beam of a rig's bogie, in front of the rig's layers and behind the wheels.</summary>
    public const string Bogie = "bogie";

    /// <summary>A trailer's drawbar, behind everything else.</summary>
    public const string Drawbar = "drawbar";

    /// <summary>A body's far wall and underframe, behind the cargo and always opaque.</summary>
    public const string Inside = "inside";

    /// <summary>A tipper's tailgate or a flatbed's tail board, in front of the side.</summary>
    public const string Board = "board";

    /// <summary>The space within a tank, outside which its cargo does not show. It is never drawn.</summary>
    public const string Mask = "mask";

    /// <summary>The part of a coupling that is bolted to the chassis.</summary>
    public const string CouplingBase = "base";

    /// <summary>The part of a coupling that rocks with the semi-trailer.</summary>
    public const string CouplingPlate = "plate";

    /// <summary>A truck's layers, back to front. The body goes in front of them, and the wheels in front of that.</summary>
    public static IReadOnlyList<string> TruckLayers { get; } = ["chassis", Paint, "cabin", Driver, Glass, "detail"];

    /// <summary>A trailer's layers, back to front.</summary>
    public static IReadOnlyList<string> TrailerLayers { get; } = ["chassis", Paint, "detail"];

    /// <summary>A body's near side, back to front. It hides the cargo, and turns half-transparent in a yard.</summary>
    public static IReadOnlyList<string> SideLayers { get; } = [Paint, "detail"];
}

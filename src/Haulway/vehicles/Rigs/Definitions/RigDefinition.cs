using System.Numerics;
using Haulway.Engine.Content;

namespace Haulway.Vehicles;

/// <summary>What a truck's and a trailer's <c>rig.yaml</c> share.</summary>
/// <remarks>
/// Points are in the rig's own space: metres, x forwards, y up, the origin on the ground under its middle.
/// A mass of 10 is a tonne.
/// Art is named by its path in the content folder and drawn at 100 px to the metre, with the SVG's (0, 0) on the origin.
/// Wheels count in this order: <see cref="axles"/>, the <see cref="bogie"/>'s front and rear, the <see cref="liftAxle"/>.
/// </remarks>
public abstract record RigDefinition
{
    /// <summary>The drawing whose groups <see cref="RigArt"/> names.</summary>
    public required ContentPath art { get; init; }

    public required float mass { get; init; }

    public required Vector2 centerOfMass { get; init; }

    /// <summary>Convex outlines of up to eight points each.</summary>
    public required Vector2[][] colliders { get; init; }

    /// <summary>The wheel on every axle.</summary>
    public required WheelDefinition wheel { get; init; }

    public AxleDefinition[] axles { get; init; } = [];

    public BogieDefinition? bogie { get; init; }

    public LiftAxleDefinition? liftAxle { get; init; }

    public TipperDefinition? tipper { get; init; }

    public TankDefinition? tank { get; init; }

    public FlatbedDefinition? flatbed { get; init; }
}

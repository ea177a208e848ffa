using System.Numerics;

namespace Haulway.Vehicles;

/// <summary>Two wheels sprung from a rocking beam, which shares the load between them.</summary>
public sealed record BogieDefinition
{
    /// <summary>Where the beam is hinged to the chassis.</summary>
    public required Vector2 pivot { get; init; }

    /// <summary>The beam's mass.</summary>
    public required float mass { get; init; }

    /// <summary>Degrees the beam can rock either way.</summary>
    public required float maxAngle { get; init; }

    public required AxleDefinition front { get; init; }

    public required AxleDefinition rear { get; init; }
}

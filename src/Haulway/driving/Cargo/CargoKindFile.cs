using System.Numerics;
using Haulway.Engine;

namespace Haulway.Driving;

/// <summary>A file of <c>content/cargo</c>. Which of the optional keys it needs depends on its kind.</summary>
internal sealed record CargoKindFile
{
    public enum Kind { Loose, Dusty, Liquid, Solid }

    public required int id { get; init; }

    public required Kind kind { get; init; }

    /// <summary>All but solid cargo: tonnes for each square metre of the load seen from the side.</summary>
    public float? massFactor { get; init; }

    /// <summary>Loose and dusty cargo: the angle of repose, in degrees.</summary>
    public float? looseAngle { get; init; }

    /// <summary>Loose and dusty cargo. Each particle that lands raises the heap, so the rate sets the pace of loading.</summary>
    public CargoData.ParticleParams? particleParams { get; init; }

    /// <summary>Liquids.</summary>
    public Color? color { get; init; }

    /// <summary>Solid cargo: the pieces in each stack on the loading belt.</summary>
    public int? stackCount { get; init; }

    /// <summary>Solid cargo, in metres.</summary>
    public Vector2? pieceSize { get; init; }

    /// <summary>Solid cargo.</summary>
    public float? pieceTonnes { get; init; }
}

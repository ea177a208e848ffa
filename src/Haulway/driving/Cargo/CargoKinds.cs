using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>Reads the cargo kinds from content/cargo.</summary>
public static class CargoKinds
{
    private enum Kind { Loose, Dusty, Liquid, Solid }

    public static CargoData[] Load() => [.. ContentFolder.Files("cargo").Select(Read).OrderBy(kind => kind.id)];

    private static CargoData Read(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var file = ContentFolder.Read<CargoFile>(path);
        var (heap, particle) = (new Resource($"Materials/Cargo/Heap/{name}"), new Resource($"Materials/Cargo/Particle/{name}"));
        return file.kind switch
        {
            Kind.Loose => new LooseCargoData
            {
                Name = name, id = file.id, massFactor = file.massFactor, looseAngle = file.looseAngle,
                particleParams = file.particleParams, materialResource = heap, particleMaterialResource = particle,
            },
            Kind.Dusty => new DustyLooseCargoData
            {
                Name = name, id = file.id, massFactor = file.massFactor, looseAngle = file.looseAngle,
                particleParams = file.particleParams, materialResource = heap, particleMaterialResource = particle,
            },
            Kind.Liquid => new LiquidCargoData { Name = name, id = file.id, massFactor = file.massFactor, color = file.color },
            _ => new SolidCargoData
            {
                Name = name, id = file.id, stackCount = file.stackCount, templateResource = new Resource($"Prefabs/Cargo/{name}"),
            },
        };
    }

    private sealed class CargoFile
    {
        public required int id { get; init; }
        public required Kind kind { get; init; }
        public float massFactor { get; init; }
        public float looseAngle { get; init; }
        public CargoData.ParticleParams particleParams { get; init; }
        public Color color { get; init; }
        public int stackCount { get; init; }
        public Vector2 pieceSize { get; init; }
        public float pieceTonnes { get; init; }
    }
}

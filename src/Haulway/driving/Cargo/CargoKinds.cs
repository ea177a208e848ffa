/*
 * Turns the cargo folder into checked cargo kinds and into the materials and templates they refer
 * to. Load reads each file, picks a data class by its kind and refuses missing, non-positive or
 * clashing values with an error that names the file. The data holds only resource paths, built
 * from the same folder prefixes under which Register files its factories, so the two must change
 * together.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>
/// Reads <c>content/cargo</c>: a file for each kind, and a folder of the same name with its drawings, which are
/// <c>heap.svg</c> and <c>particle.svg</c> for loose and dusty cargo and <c>piece.svg</c> for solid cargo.
/// </summary>
public static class CargoKinds
{
    /// <summary>A heap slides only where it is twice as steep as this, and a tipper lifts no further than 60 degrees.</summary>
    public const float MaxLooseAngle = 25;

    public const string LiquidParticlePath = "Materials/LiquidParticle";

    private const string Folder = "cargo";
    private const string HeapMaterials = "Materials/Heaps/";
    private const string ParticleMaterials = "Materials/Particles/";
    private const string PieceTemplates = "Prefabs/Cargo/";

    public static void Register()
    {
        // The factories get the name that follows the prefix, which is the name of the kind's
        // file: "Materials/Heaps/sand" would lead to cargo/sand/heap.svg.
        Resources.RegisterFolder(HeapMaterials, name => Material.Tiling(Sprite.Load(HeapArt(name))));
        Resources.RegisterFolder(ParticleMaterials, name => new Material { Texture = Sprite.Load(ParticleArt(name)) });
        Resources.RegisterFolder(PieceTemplates, PieceTemplate);
        Resources.Register(LiquidParticlePath, () => new Material { Texture = Sprite.Load($"{Folder}/droplet.svg") });
        Resources.RegisterTemplate(SolidCargoBehaviour.FramePath, PieceLayout.Frame);
    }

    /// <summary>Every kind, in the order of their ids.</summary>
    public static CargoData[] Load()
    {
        var kinds = new SortedList<int, CargoData>();
        foreach (var name in ContentFolder.Files(Folder).Select(path => Path.GetFileNameWithoutExtension(path)))
        {
            var kind = Read(name);
            // Set before the kind is added, so that a later clash of ids can name the file that
            // took the id first.
            kind.Name = name;
            if (!kinds.TryAdd(kind.id, kind))
                throw Error(name, $"the id {kind.id} already belongs to {kinds[kind.id].Name}");
        }

        return [.. kinds.Values];
    }

    private static CargoData Read(string name)
    {
        var file = ReadFile(name);
        // The result is dropped; only the check matters. The type argument is spelled out because
        // C# cannot infer T from a plain int passed as T?.
        Positive<int>(name, file.id);
        return file.kind switch
        {
            CargoKindFile.Kind.Solid => ReadSolid(name, file),
            CargoKindFile.Kind.Liquid => new LiquidCargoData
            {
                id = file.id,
                color = Needed(name, file.color),
                massFactor = Positive(name, file.massFactor),
            },
            _ => ReadLoose(name, file),
        };
    }

    private static SolidCargoData ReadSolid(string name, CargoKindFile file)
    {
        ContentFolder.PathOf(PieceArt(name));
        // Checked here though SolidCargoData does not keep it, so that a bad weight fails while
        // the kinds load; PieceTemplate reads it again from the file.
        Positive(name, file.pieceTonnes);
        return new SolidCargoData
        {
            id = file.id,
            templateResource = new Resource(PieceTemplates + name),
            stackCount = Positive(name, file.stackCount),
            pieceSize = Needed(name, file.pieceSize),
        };
    }

    private static LooseCargoData ReadLoose(string name, CargoKindFile file)
    {
        ContentFolder.PathOf(HeapArt(name));
        ContentFolder.PathOf(ParticleArt(name));
        var (heap, particle) = (new Resource(HeapMaterials + name), new Resource(ParticleMaterials + name));
        var (massFactor, looseAngle) = (Positive(name, file.massFactor), Positive(name, file.looseAngle));
        var stream = Needed(name, file.particleParams);
        Positive<int>(name, stream.emissionRate);
        // At the limit of 25 a heap slides from 2 × 25 = 50 degrees, which leaves 10 to spare
        // under the tipper's 60; at 30 it would need the whole lift.
        if (looseAngle > MaxLooseAngle)
            throw Error(name, $"looseAngle must be {MaxLooseAngle} or less, or a tipper could not empty its bed");

        // The two branches differ only in class, and the class decides the body: the dusty one
        // overrides equipmentType to ask for a tank.
        return file.kind == CargoKindFile.Kind.Dusty
            ? new DustyLooseCargoData
            {
                id = file.id, materialResource = heap, particleMaterialResource = particle,
                massFactor = massFactor, looseAngle = looseAngle, particleParams = stream,
            }
            : new LooseCargoData
            {
                id = file.id, materialResource = heap, particleMaterialResource = particle,
                massFactor = massFactor, looseAngle = looseAngle, particleParams = stream,
            };
    }

    private static Template PieceTemplate(string name)
    {
        // Size and tonnes are read once, before the template is built, so a missing key fails here
        // and not when a piece is created from it.
        var file = ReadFile(name);
        var (size, tonnes) = (Needed(name, file.pieceSize), Needed(name, file.pieceTonnes));
        return new Template(() => PieceLayout.Create(name, Sprite.Load(PieceArt(name)), size, tonnes));
    }

    private static CargoKindFile ReadFile(string name) => ContentFolder.Read<CargoKindFile>($"{Folder}/{name}.yaml");

    private static string HeapArt(string name) => $"{Folder}/{name}/heap.svg";

    private static string ParticleArt(string name) => $"{Folder}/{name}/particle.svg";

    private static string PieceArt(string name) => $"{Folder}/{name}/piece.svg";

    /// <summary>
    /// The compiler fills in key with the caller's own expression, such as "file.massFactor", so
    /// the error can name the key without each call repeating it.
    /// </summary>
    private static T Needed<T>(string name, T? value, [CallerArgumentExpression(nameof(value))] string key = "")
        where T : struct =>
        value ?? throw Error(name, $"this kind of cargo needs the key \"{KeyName(key)}\"");

    /// <summary>
    /// Passes key on by hand; otherwise Needed would capture "value" from this call. A missing
    /// value fails in Needed first, so the value is known to be present once the comparison holds;
    /// 0 and negative numbers get the second error.
    /// </summary>
    private static T Positive<T>(string name, T? value, [CallerArgumentExpression(nameof(value))] string key = "")
        where T : struct, INumber<T> =>
        Needed(name, value, key) > T.Zero ? value!.Value : throw Error(name, $"{KeyName(key)} must be above 0");

    /// <summary>
    /// Takes what follows the last dot: "stream.emissionRate" becomes "emissionRate", and an
    /// expression without a dot stays whole.
    /// </summary>
    private static string KeyName(string expression) => expression.Split('.')[^1];

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions.
    /// </summary>
    private static ContentException Error(string name, string problem) => ContentFolder.Error($"{Folder}/{name}.yaml", problem);
}

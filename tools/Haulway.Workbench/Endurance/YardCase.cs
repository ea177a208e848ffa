using System.Globalization;
using Haulway.Driving;
using Haulway.Vehicles;

namespace Haulway.Workbench;

/// <summary>A kind of yard: what it is called, what it handles, and whether the rig comes to load or to unload.</summary>
public sealed record YardKind(string Name, string Cargo, EquipmentType Body, bool IsLoading)
{
    public static readonly YardKind[] All =
    [
        new("hopper", "Gravel", EquipmentType.Tipper, IsLoading: true),
        new("pit", "Gravel", EquipmentType.Tipper, IsLoading: false),
        new("roadworks", "HotAsphalt", EquipmentType.Tipper, IsLoading: false),
        new("silo", "Cement", EquipmentType.Tank, IsLoading: true),
        new("filler", "Diesel", EquipmentType.Tank, IsLoading: true),
        new("drain", "Diesel", EquipmentType.Tank, IsLoading: false),
        new("powder-drain", "Cement", EquipmentType.Tank, IsLoading: false),
        new("belts", "Bricks", EquipmentType.Flatbed, IsLoading: true),
        new("crane", "Bricks", EquipmentType.Flatbed, IsLoading: false),
        new(ByHand, "Logs", EquipmentType.Flatbed, IsLoading: false),
    ];

    /// <summary>Unloaded by crane the way a hurried person works it, with one misjudgement or another.</summary>
    public const string ByHand = "crane-by-hand";

    public bool IsCrane => Body == EquipmentType.Flatbed;
}

/// <summary>
/// One drive of <c>endurance yards</c>: a rig with a full or a part load in a yard, stopped with a body's opening at an offset
/// from where it meets the place. Its seed draws that offset and everything else the hand does.
/// </summary>
public sealed record YardCase(RigChoice Rig, YardKind Yard, bool IsPartLoad, int OffsetIndex, int Offsets, int Seed)
{
    /// <summary>How far a person stops from the ideal point, either way.</summary>
    public const float MostOffset = 1.5f;

    /// <summary>Spread evenly over the range, so that five of them take in short, long and near.</summary>
    public float Offset
    {
        get
        {
            var withinStep = new Random(Seed).NextSingle();
            return -MostOffset + 2 * MostOffset * (OffsetIndex + withinStep) / Offsets;
        }
    }

    /// <summary>How the crane is misjudged, in a yard worked by hand: each offset of a rig and load has the next habit.</summary>
    public CraneGrip? Grip => Yard.Name == YardKind.ByHand ? (CraneGrip)(OffsetIndex % Enum.GetValues<CraneGrip>().Length) : null;

    /// <summary>Whether the rear body is worked before the front one, with two.</summary>
    public bool IsRearFirst => OffsetIndex % 2 == 1;

    public bool HasTwoBodies => Rig.Trailer is not null && Rig.Body != EquipmentType.Coupling;

    public string Load => IsPartLoad ? "part" : "full";

    public string RigName => Rig.Trailer is null
        ? $"{Rig.Truck} {Name(Rig.Body)}"
        : $"{Rig.Truck} {Name(Rig.Body)} + {Rig.Trailer} {Name(Rig.TrailerBody)}";

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{RigName}, {Yard.Name}, {Load}, {Offset:+0.00;-0.00} m{Order}{GripName}, seed {Seed}");

    private string Order => HasTwoBodies ? IsRearFirst ? ", rear first" : ", front first" : "";

    /// <summary>Every rig with a body that carries cargo, in every yard that its body serves, at each load and offset.</summary>
    public static List<YardCase> All(int firstSeed, int offsets)
    {
        var rigs = Lineup.Rigs.Where(rig => Lineup.CargoFor(rig) is not null).ToList();
        var cases = new List<YardCase>();
        foreach (var rig in rigs)
        {
            foreach (var yard in YardKind.All.Where(yard => yard.Body == (rig.TrailerBody ?? rig.Body)))
            {
                foreach (var isPart in (bool[])[false, true])
                {
                    for (var offset = 0; offset < offsets; offset++)
                        cases.Add(new YardCase(rig, yard, isPart, offset, offsets, firstSeed + cases.Count));
                }
            }
        }
        return cases;
    }

    private string GripName => Grip switch
    {
        CraneGrip.TooDeep => ", grabs too deep",
        CraneGrip.TooShallow => ", grabs too shallow",
        CraneGrip.OffCentre => ", grabs off centre",
        CraneGrip.SetDownMoving => ", sets down moving",
        _ => "",
    };

    private static string Name(EquipmentType? body) => body?.ToString().ToLowerInvariant() ?? "";
}

using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Vehicles;

namespace Haulway.Foundation;

/// <summary>
/// The catalogue: every truck, trailer and cargo kind, and the prices. Its entries also hold what the player owns.
/// </summary>
public sealed class GameData(CargoData[] cargoDatas) : Asset
{
    public const string ResourcePath = "GameData";
    public const int DefaultFrameRateIndex = 2;

    public static readonly int[] frameRates = [30, 45, 60];

    public static GameData instance { get; private set; } = null!;

    /// <summary>Money for a litre.</summary>
    public required int fuelPrice { get; init; }

    /// <summary>Money for a kilowatt-hour.</summary>
    public required float electricityPrice { get; init; }

    public required int maxClosedRoadsCount { get; init; }

    public required int asphaltCostFactor { get; init; }

    public required int asphaltAmountPerKm { get; init; }

    /// <summary>The first entry is a new player's truck.</summary>
    public required List<VehicleData> vehicles { get; set; }

    public required List<TrailerData> trailers { get; set; }

    public IReadOnlyList<CargoData> cargoDatas { get; } = cargoDatas;

    public required CargoData asphaltCargoData { get; init; }

    public required int privacyPolicyVersion { get; init; }

    public required InputActions inputActions { get; init; }

    public static string? GetCargoUnit(EquipmentType type) => type switch
    {
        EquipmentType.Tipper or EquipmentType.Tank => Localization.GetString("t"),
        EquipmentType.Flatbed => Localization.GetString("pc"),
        _ => null,
    };

    public static string? GetCargoUnit(CargoData? cargoData) => GetCargoUnit(cargoData?.equipmentType ?? EquipmentType.None);

    public string? GetCargoUnit(int cargoId) => GetCargoUnit(GetCargoData<CargoData>(cargoId));

    public void Init()
    {
        instance = this;
        foreach (var (position, vehicle) in vehicles.Index())
            vehicle.sortingId = position;
        inputActions.Enable();
    }

    /// <summary>Owned trucks first. An index into the old list no longer holds.</summary>
    public List<VehicleData> UpdateVehiclesOrder() => vehicles = [.. vehicles.OrderBy(v => !v.isOwned).ThenBy(v => v.sortingId)];

    /// <summary>Owned trailers first. An index into the old list no longer holds.</summary>
    public List<TrailerData> UpdateTrailersOrder() => trailers = [.. trailers.OrderBy(t => !t.isOwned).ThenBy(t => t.id)];

    /// <summary>Back to a new game in which nothing is owned.</summary>
    public void Reset()
    {
        foreach (var vehicle in vehicles)
        {
            vehicle.Reset();
            vehicle.isOwned = false;
        }
        foreach (var trailer in trailers)
        {
            trailer.Reset();
            trailer.isOwned = false;
        }
        // A new profile is given the first entry, which must be the starter again and not what the old profile had put first.
        UpdateVehiclesOrder();
        UpdateTrailersOrder();
    }

    public VehicleData? FindVehicle(int id) => vehicles.Find(vehicle => vehicle.id == id);

    public TrailerData? FindTrailer(int id) => trailers.Find(trailer => trailer.id == id);

    /// <summary>Null for an id that no kind has; a kind of another class is an invalid cast.</summary>
    public T? GetCargoData<T>(int id) where T : CargoData => (T?)cargoDatas.FirstOrDefault(kind => kind.id == id);
}

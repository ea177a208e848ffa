/*
 * Turns catalogue.yaml and the folders of trucks, trailers and cargo into one GameData. The cargo
 * kinds are loaded first, because the file gives the asphalt cargo as a name that is resolved
 * among them. The other settings are copied over as they stand, and each model folder goes through
 * LoadInOrderOfId.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Input;
using Haulway.Vehicles;

namespace Haulway.Foundation;

/// <summary>content/catalogue.yaml, from which, with the folders of trucks, trailers and cargo, the catalogue is made.</summary>
internal sealed class CatalogueFile
{
    public required int fuelPrice { get; init; }
    public required float electricityPrice { get; init; }
    public required int maxClosedRoadsCount { get; init; }
    public required int asphaltCostFactor { get; init; }
    public required int asphaltAmountPerKm { get; init; }
    public required ContentName asphaltCargo { get; init; }
    public required int privacyPolicyVersion { get; init; }

    public static GameData Load()
    {
        var file = ContentFolder.Read<CatalogueFile>("catalogue.yaml");
        var cargoKinds = CargoKinds.Load();
        return new GameData(cargoKinds)
        {
            fuelPrice = file.fuelPrice,
            electricityPrice = file.electricityPrice,
            maxClosedRoadsCount = file.maxClosedRoadsCount,
            asphaltCostFactor = file.asphaltCostFactor,
            asphaltAmountPerKm = file.asphaltAmountPerKm,
            asphaltCargoData = file.asphaltCargo.Resolve(cargoKinds),
            privacyPolicyVersion = file.privacyPolicyVersion,
            vehicles = LoadInOrderOfId("trucks", TruckFile.Load, truck => truck.id),
            trailers = LoadInOrderOfId("trailers", TrailerFile.Load, trailer => trailer.id),
            inputActions = InputActions.Load("input.yaml"),
        };
    }

    /// <summary>
    /// The order matters beyond looks: GameData.Init takes a truck's position in this list as its
    /// sortingId, and the first entry is a new player's truck. Ids 7, 2 and 5 come out as 2, 5, 7.
    /// </summary>
    private static List<T> LoadInOrderOfId<T>(string folder, Func<string, T> load, Func<T, int> idOf) where T : Asset
    {
        var models = new SortedList<int, T>();
        foreach (var model in ContentFolder.Folders(folder).Select(load))
        {
            // A taken id leaves the earlier model in place, so the error can name both. Trucks and
            // trailers are checked in separate calls, so one of each may share an id.
            if (!models.TryAdd(idOf(model), model))
                throw ContentFolder.Error($"{folder}/{model.Name}", $"id {idOf(model)} is already {models[idOf(model)].Name}'s");
        }
        return [.. models.Values];
    }
}

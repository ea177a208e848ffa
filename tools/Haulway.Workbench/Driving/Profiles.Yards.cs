using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway.Workbench;

// Saves that go straight on into a yard. The rig is given the bodies that its cargo needs.
public static partial class Profiles
{
    /// <summary>Empty, on the map.</summary>
    public static PilotSetup FittedOnMap(string cargo, RigChoice? rig = null, Action<Player>? edit = null) =>
        new() { WriteFiles = () => OnMap(rig: FittedFor(cargo, rig), edit: edit).WriteFiles!() };

    /// <summary>Empty, in the yard of the first company that makes the cargo.</summary>
    public static PilotSetup InLoadingYard(string cargo, RigChoice? rig = null, float stock = 100, Action<Player>? edit = null) =>
        FittedOnMap(cargo, rig, edit) with
        {
            Opening = game =>
            {
                var kind = MapStaging.Kind(cargo);
                var company = game.WaitForScene(SceneNames.Map).GoTo(state => state.exportCargoes.ContainsKey(kind.id));
                company.exportCargoes[kind.id].amount = stock;
                game.StartDrive(Game.GameModeType.Loading, AtCompany(), new Cargo(kind));
            },
        };

    /// <summary>With so many tonnes or pieces in each body, or what fits, at a buyer or a road to be mended.</summary>
    /// <param name="trailerAmount">In the trailer's body, when it differs.</param>
    public static PilotSetup InUnloadingYard(
        string cargo, RigChoice? rig = null, float amount = 100, float? trailerAmount = null) =>
        Carrying(cargo, rig, amount, trailerAmount) with { Opening = game => game.WaitForScene(SceneNames.Map).OfferCargo() };

    /// <summary>On the map, with so many tonnes or pieces saved in each body. A drive keeps what fits.</summary>
    /// <param name="trailerAmount">In the trailer's body, when it differs. A liquid's amount is its height in the tank.</param>
    public static PilotSetup Carrying(
        string cargo, RigChoice? rig = null, float amount = 100, float? trailerAmount = null) => new()
        {
            WriteFiles = () => OnMap(rig: FittedFor(cargo, rig) with
            {
                Tune = rig?.Tune
                    + (truck => truck.loadedCargo = truck.equipmentType.CarriesCargo() ? SavedLoad(cargo, amount) : null),
                TuneTrailer = trailer => trailer.loadedCargo = SavedLoad(cargo, trailerAmount ?? amount),
            }).WriteFiles!(),
        };

    /// <summary>From the map to the first company that buys what the rig carries; with asphalt, to a road to be mended.</summary>
    public static void OfferCargo(this Pilot game)
    {
        if (Game.cargo!.GetData() != GameData.instance.asphaltCargoData)
        {
            game.GoTo(state => state.importCargoes.ContainsKey(Game.cargo.id));
            game.StartDrive(Game.GameModeType.Unloading, AtCompany());
            return;
        }

        var road = game.World().roadStates.Values.First();
        road.CreateRepairOrder(distanceFromFactory: 1);
        game.StartDrive(Game.GameModeType.Unloading, new RoadRepairData(road.id, Road.Type.Asphalt, Game.Background.Forest));
    }

    private static RigChoice FittedFor(string cargo, RigChoice? rig)
    {
        rig ??= new RigChoice();
        var catalogue = Resources.Load<GameData>(GameData.ResourcePath);
        var body = CargoKinds.Load().Single(kind => kind.Name == cargo).equipmentType;
        var isSemi = catalogue.trailers.Exists(trailer => trailer.Name == rig.Trailer && trailer.type == TrailerType.Semi);
        var isTractor = isSemi || rig.Body == EquipmentType.Coupling;
        return rig with { Body = isTractor ? EquipmentType.Coupling : body, TrailerBody = rig.Trailer is null ? null : body };
    }

    private static LoadedCargo SavedLoad(string cargo, float amount)
    {
        var kind = MapStaging.Kind(cargo);
        LoadedCargo load = kind switch
        {
            SolidCargoData => new LoadedSolidCargo(),
            LiquidCargoData => new LoadedLiquidCargo { height = amount },
            _ => new LoadedLooseCargo(),
        };
        (load.id, load.amount, load.mass) = (kind.id, amount, amount);
        return load;
    }

    private static ProductionCompanyState GoTo(this Pilot game, Func<ProductionCompanyState, bool> isWanted)
    {
        (Player.instance.companyIndex, var state) = game.World().productionCompanyStates.First(entry => isWanted(entry.Value));
        return state;
    }

    private static CargoHandlingData AtCompany() =>
        new(CargoHandlingData.TargetType.ProductionCompany, Road.Type.Asphalt, Game.Background.Plains);
}

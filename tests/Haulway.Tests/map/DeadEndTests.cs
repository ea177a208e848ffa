/*
 * Puts a penniless player into one plight after another and plays the way out. Each Plight pairs a
 * setup with the moves that should free the player, and the dictionary key names the test case.
 * There_is_a_way_out starts the game with an empty purse, runs those moves, then takes the first
 * road from wherever the truck stands. Getting under way there is the proof that the player is
 * back at work.
 */
using Haulway.Driving;
using Haulway.Engine.Input;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.WorldMap;

/// <summary>However badly things have gone, a player with an empty purse gets back to work.</summary>
public sealed class DeadEndTests
{
    private const string Mine = "CoalMine";

    /// <summary>
    /// Must stay above Plights: static fields are initialised in the order they are written, and
    /// the dictionary reads this one while it is being built.
    /// </summary>
    private static readonly RigChoice Dry = new() { Tune = truck => truck.fuel = 0 };

    private static readonly Dictionary<string, Plight> Plights = new()
    {
        ["dry at the start of a road"] = new(NeedsAds: true, Profiles.OnRoad(Dry), game => game.Accept().WatchAd().TurnBack()),
        ["dry at the pump with less than a litre's price"] = new(NeedsAds: true, Profiles.OnRoad(), game =>
        {
            // The purse was emptied at the start, so the money is set here, one short of a litre,
            // together with an empty tank. The pump then has nothing it can sell.
            game.StopAt(GasStationLayouts.PositionX + 1);
            (Player.instance.money, game.Truck.fuel) = (GameData.instance.fuelPrice - 1, 0);
            game.Tap("ShowAd").WatchAd().TurnBack();
        }),
        ["dry in a yard that cannot be left loaded"] = new(NeedsAds: true, Profiles.InUnloadingYard("Coal", amount: 1), game =>
        {
            game.Truck.fuel = 0;
            game.Press(Key.I).Accept().WatchAd().UnloadCargo().ReadMessages().DriveToFinish();
        }),
        ["wrecked and dry"] = new(
            NeedsAds: true,
            Profiles.OnRoad(new RigChoice { Tune = truck => (truck.health, truck.fuel) = (0, 0) }),
            game => game.Accept().WatchAd().Tap("Garage").WaitForScene(SceneNames.Garage)
                .Tap("Repair").Accept().WatchAd().LeaveGarage()),
        ["wrecked and dry, with no ads to be had"] = new(
            NeedsAds: false,
            Profiles.OnRoad(new RigChoice { Tune = truck => (truck.health, truck.fuel) = (0, 0) }),
            game => game.Accept().Tap("Garage").WaitForScene(SceneNames.Garage).Tap("Repair").Accept().LeaveGarage()),
        ["dry at the pump, with no ads to be had"] = new(NeedsAds: false, Profiles.OnRoad(), game =>
        {
            game.StopAt(GasStationLayouts.PositionX + 1);
            (Player.instance.money, game.Truck.fuel) = (GameData.instance.fuelPrice - 1, 0);
            game.Tap("Garage").WaitForScene(SceneNames.Garage).Tap("Refuel").Accept().LeaveGarage();
        }),
        ["overturned with a trailer"] = new(
            NeedsAds: false, Profiles.OnRoad(ProvingGround.Tanker("Dorrin", "Tolly")), game => Overturn(game).TurnBack()),
        ["overturned in a yard that cannot be left loaded"] = new(
            NeedsAds: false, Profiles.InUnloadingYard("Coal", amount: 1), game => Overturn(game).Restart()),
        ["stuck on a hill"] = new(
            NeedsAds: false,
            Profiles.OnRoad(ProvingGround.Tanker("Aurok", "Longmere"), 1000, Road.Type.Sand, difficulty: 8),
            game =>
            {
                // Failing to finish comes first, to prove that this rig really is stuck. Were the
                // hill passable, turning back would show nothing.
                Assert.False(game.TryToFinish());
                game.TurnBack();
            }),
        ["carrying what nobody buys"] = new(NeedsAds: false, Profiles.Carrying("Gifts", amount: 2), game =>
            game.ReadMessages().Tap("UnloadCargo").Accept().RevisitMap(at: "LoggingCamp").StartLoading("Logs").TurnBack()),
        ["far from a town with the wrong body"] = new(NeedsAds: true, FarFromTown, game =>
            game.ReadMessages().Tap("Garage").Accept().WatchAd().WaitForScene(SceneNames.Garage)
                .ChooseBody(EquipmentType.Tank).LeaveGarage()),
        ["far from a town, with no ad to pay for the tow"] = new(NeedsAds: false, FarFromTown, game =>
            game.TravelTo("Millbrook").ReadMessages().Tap("Garage").LeaveGarage()),
        ["a tractor without a trailer"] = new(NeedsAds: false, Profiles.InGarage(0, new("Aurok"), KeepStarter), game =>
            game.LeaveGarage().ReadMessages().Tap("Garage").WaitForScene(SceneNames.Garage).BrowseTo("Dorrin").LeaveGarage()
                .RevisitMap(at: Mine).StartLoading("Coal").TurnBack()),
    };

    public static TheoryData<string> Names => [.. Plights.Keys];

    /// <summary>
    /// The truck stands at the mine, so the garage is not at hand and has to be reached by a tow or
    /// by driving to a town.
    /// </summary>
    private static PilotSetup FarFromTown => Profiles.OnMap(edit: player => player.companyIndex = MapPlay.IndexOf(Mine));

    [Theory]
    [MemberData(nameof(Names))]
    public void There_is_a_way_out(string name)
    {
        // Plights without ads run with the web platform setting. The purse is emptied first and
        // the setup's own opening follows, because combined delegates run in the order they are
        // added.
        var (needsAds, setup, getOut) = Plights[name];
        using var game = Pilot.Start(setup.WithSettings(needsAds ? "" : "platform: web") with
        {
            FrameRate = 30,
            Opening = (game => Player.instance.money = 0) + setup.Opening,
        });

        getOut(game);

        var here = game.Map().playerCompany;
        // Takes the place from the map after the way out, since several plights end somewhere
        // other than where they began. It needs at least one road there.
        game.StartRoadTo(here.roads[0].OtherEnd(here).Object.Name);
        // A truck that is still dry, wrecked or overturned would not get past 10.
        Assert.True(game.TryToDriveUntil(() => game.TruckX > 10));
    }

    /// <summary>No truck can be sold, so every player still has the first one.</summary>
    private static void KeepStarter(Player player)
    {
        var starter = GameData.instance.vehicles.Single(truck => truck.Name == "Dorrin");
        // Ownership is taken before the save entry is built from the truck, so that the entry
        // describes an owned one.
        starter.TakeOwnership();
        player.savedVehicles.Add(new VehicleSave(starter));
    }

    private static Pilot Overturn(Pilot game)
    {
        // Lifts the truck and turns it upside down, then gives it time to come down. A cosine of
        // at most 0 means it lies at least 90 degrees from upright: 180 gives -1, while 80 gives
        // about 0.17 and fails the check, so a truck that rolled back onto its wheels is noticed.
        var truck = Game.vehicleController!.Transform;
        (truck.Position, truck.Rotation) = (truck.Position with { Y = 3.5f }, 180);
        game.Wait(3);
        Assert.InRange(MathF.Cos(float.DegreesToRadians(truck.Rotation)), -1, 0);
        return game;
    }

    /// <param name="NeedsAds">What needs none is played on the web, which has none.</param>
    private sealed record Plight(bool NeedsAds, PilotSetup Setup, Action<Pilot> GetOut);
}

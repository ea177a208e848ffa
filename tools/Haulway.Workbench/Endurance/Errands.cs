/*
 * Picks one purposeful step from the state the game is in right now, and carries it out through
 * the Pilot. DoOne clears the screen and then goes by scene: out of the garage, SetOut on the map,
 * Drive anywhere else. Nothing is remembered between calls, so after a step that was broken off
 * halfway the next call chooses afresh. SetOut and NextStop share the tests IsWantedAt and
 * Loadable, so the truck heads for places where a later call can load or unload.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Foundation;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>The sensible next thing to do in a scene. Chance alone would never back a truck up to a pit.</summary>
internal sealed class Errands(Pilot game, Random random)
{
    public void DoOne()
    {
        game.ClearScreen(random);
        if (game.Scene == SceneNames.Garage)
            game.LeaveScene(random);
        else if (game.Scene == SceneNames.Map)
            SetOut(game.Map());
        else
            Drive();
    }

    /// <summary>
    /// The order matters: cargo wanted here is unloaded before anything else is considered. The
    /// random refusals let the truck sometimes drive on past a load or the club, so that a career
    /// does not follow one fixed round.
    /// </summary>
    private void SetOut(Map map)
    {
        var here = map.playerCompany;
        if (Game.cargo is { } cargo && IsWantedAt(here, cargo))
            game.StartUnloading();
        else if (Game.cargo is null && Loadable(here) is [_, ..] offers && !random.OneIn(4))
            game.StartLoading(random.Pick(offers).GetData().Name);
        else if (here is OffroadClub && !random.OneIn(3))
            game.OpenOffroadClub().Tap(game.CanTap("SignIn") ? "SignIn" : random.OneIn(2) ? "DailyRide" : "RandomRide");
        else
            game.StartRoadTo(NextStop(map));
    }

    /// <summary>
    /// Gives the first stop on the way to the nearest useful company, not that company itself. The
    /// query is lazy, so a route is worked out only for the nearest one. If no company qualifies, a
    /// random neighbour along one of the roads from here is taken.
    /// </summary>
    private string NextStop(Map map) => map.companies
        .Where(company => company != map.playerCompany)
        .Where(company => Game.cargo is { } cargo ? IsWantedAt(company, cargo) : Loadable(company).Count > 0)
        .OrderBy(company => map.GetDistance(map.playerCompany, company))
        .Select(company => game.RouteTo(company.Object.Name, maxDifficulty: float.MaxValue)[0])
        .FirstOrDefault() ?? random.Pick(map.playerCompany.roads).OtherEnd(map.playerCompany).Object.Name;

    private void Drive()
    {
        if (Game.craneController is { } crane)
            PutCraneAway(crane);
        // Once something is loaded the amount is no longer 0, so the next call falls through to
        // driving on. The amount asked for is 1 to 5.
        if (Game.gameModeType == Game.GameModeType.Loading && Game.currentCargoAmount == 0)
            game.LoadCargo(amount: random.Next(1, 6));
        else if (Game.gameModeType == Game.GameModeType.Unloading && Game.cargo is not null)
            game.UnloadCargo();
        else
            game.DriveUntil(() => Scenes.IsLoading || game.IsShown("Shade"), cruiseKmh: random.Next(50, 120));
    }

    /// <summary>The crane work counts on an open grab that hangs clear, and the monkey leaves it anyhow.</summary>
    private void PutCraneAway(CraneController crane)
    {
        const double HoistingSeconds = 5;
        // A crane that is off is switched on first, so that the last tap switches it off in both
        // cases.
        if (!crane.Enabled)
            game.Tap("CraneSwitch");
        if (crane.isGrabbed)
            game.Press(Key.Space);
        game.HoldFor(HoistingSeconds, Key.W).Tap("CraneSwitch");
    }

    /// <summary>
    /// A company that is not a ProductionCompany gives null in the first test and falls through to
    /// the others. Asphalt is wanted wherever a road of the company is closed.
    /// </summary>
    private static bool IsWantedAt(Company company, Cargo cargo) =>
        (company as ProductionCompany)?.FindImportOffer(cargo) is not null
        || (company is FreightCompany && Player.instance.worldState!.freightCompanyState.FindOrder(cargo.id) is not null)
        || (cargo.GetData() == GameData.instance.asphaltCargoData && company.roads.Exists(road => road.isClosed));

    /// <summary>
    /// Keeps the offers that suit the equipment now fitted and have at least one whole unit in
    /// stock; 0.9 of a unit does not count. Other kinds of company give an empty list.
    /// </summary>
    private List<Cargo> Loadable(Company company) =>
    [
        .. ((company as ProductionCompany)?.exportCargoes ?? []).Where(offer =>
            offer.GetData().equipmentType == Game.equipmentTypeIndex
            && game.World().productionCompanyStates[company.index].exportCargoes[offer.id].amount >= 1),
    ];
}

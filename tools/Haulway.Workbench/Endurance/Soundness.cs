/*
 * Checks a running game for states that should not occur, on the screen, in the physics and in the
 * player's data. CheckSoundness takes the first flaw that Flaws yields and throws it with the
 * scene's name, or returns the game so that calls can be chained. Flaws is lazy, so a later check
 * runs only when the earlier ones found nothing.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Physics;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Workbench;

/// <summary>What must hold at every moment, whatever the player or the disk has done.</summary>
public static class Soundness
{
    /// <summary>
    /// The last one catches a negative sum of money as shown on screen.
    /// </summary>
    private static readonly string[] BrokenNumbers = ["NaN", "∞", "Infinity", "$-"];

    /// <summary>Throws at the first thing that is wrong.</summary>
    public static Pilot CheckSoundness(this Pilot game) =>
        Flaws(game).FirstOrDefault() is { } flaw ? throw new PilotException($"In scene {game.Scene}, {flaw}.") : game;

    private static IEnumerable<string> Flaws(Pilot game)
    {
        foreach (var text in game.Texts.Where(text => BrokenNumbers.Any(text.Contains)))
            yield return $"the screen reads \"{text}\"";
        foreach (var body in Scenes.FindAll<Rigidbody>().Where(IsAstray))
            yield return $"{body.Object} is at {body.Transform.Position}";
        // A stopped clock is accepted only while the shade is shown.
        if (Time.Scale == 0 && !game.IsShown("Shade"))
            yield return "time stands still with no window open";
        // The checks below read the player's data, so without a player they are skipped.
        if (!Player.exists)
            yield break;
        if (game.Money < 0)
            yield return $"the money is {game.Money}";
        // A comparison with NaN is false, so the sign test alone would let NaN through.
        foreach (var amount in Amounts(Player.instance).Where(amount => !float.IsFinite(amount) || amount < 0))
            yield return $"a stock, a load or a counter is {amount}";
        foreach (var truck in GameData.instance.vehicles.Where(truck => truck.isOwned && !IsSound(truck)))
            yield return $"{truck.Name} has {truck.fuel} fuel, {truck.health} health and {truck.mileage} km";
        // Judged only once loading is over, in the driving scene.
        if (game.Scene == SceneNames.Game && !Scenes.IsLoading && Game.cargo is null && Game.currentCargoAmount > 0)
            yield return "the rig holds a load that the game knows nothing of";
    }

    /// <summary>
    /// One NaN or infinite coordinate makes the sum non-finite, and two lengths cannot cancel out.
    /// </summary>
    private static bool IsAstray(Rigidbody body) => !float.IsFinite(body.Transform.Position.Length() + body.Velocity.Length());

    /// <summary>
    /// Phrased as what must be true, so NaN fuel or health fails too.
    /// </summary>
    private static bool IsSound(VehicleData truck) =>
        truck.fuel >= 0 && truck.fuel <= truck.fuelCapacity && truck.health is >= 0 and <= VehicleData.FullHealth
        && float.IsFinite(truck.mileage);

    private static IEnumerable<float> Amounts(Player player) =>
    [
        player.deliveredCargoAmount, player.traveledDistance, Game.loadedCargoAmount, Game.currentLoadMass,
        .. (player.worldState?.productionCompanyStates.Values ?? [])
            .SelectMany(company => company.importCargoes.Values.Concat(company.exportCargoes.Values))
            .Select(stock => stock.amount),
    ];
}

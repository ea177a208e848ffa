using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>Whole trips, from the map and back to it, with any tours on the way read to their end.</summary>
public static class Haulage
{
    /// <summary>Follows the arrows along the shortest open way.</summary>
    public static Pilot TravelTo(this Pilot game, string place, float maxDifficulty = MapPlay.StarterDifficulty)
    {
        while (game.RouteTo(place, maxDifficulty) is [var next, ..])
            game.StartRoadTo(next).ReadTour().DriveToFinish();
        return game;
    }

    /// <summary>Loads where the truck stands, and drives out of the yard.</summary>
    public static Pilot TakeCargo(this Pilot game, string cargo) =>
        game.StartLoading(cargo).ReadTour().LoadCargo().DriveToFinish();

    /// <summary>Unloads where the truck stands, takes the reward if there is one, and drives out of the yard.</summary>
    public static Pilot Deliver(this Pilot game) => game.StartUnloading().UnloadCargo().ReadMessages().DriveToFinish();

    public static Pilot Haul(this Pilot game, string cargo, string from, string to) =>
        game.TravelTo(from).TakeCargo(cargo).TravelTo(to).Deliver();

    public static Pilot ReadTour(this Pilot game) => Scenes.Find<Tutorial>() is null ? game : game.FinishTutorial();
}

using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Foundation;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>Ways of playing on the map. Places and cargo kinds go by the names of their files.</summary>
public static class MapPlay
{
    /// <summary>The hardest road that a loaded starter truck on its first tyres gets over.</summary>
    public const float StarterDifficulty = 1;

    private const int MaxDrags = 40;

    public static Map Map(this Pilot game) =>
        Scenes.Find<Map>() ?? throw new PilotException($"Scene {game.Scene} is not the map.");

    public static Company Place(this Pilot game, string name) => game.Map().companies[IndexOf(name)];

    public static int IndexOf(string place) => Country.current.companies.Single(company => company.name == place).index;

    /// <summary>Takes the truck and the trailer that the garage offers first.</summary>
    public static Pilot LeaveGarage(this Pilot game) =>
        game.WaitForScene(SceneNames.Garage).Accept().Accept().WaitForScene(SceneNames.Map);

    /// <summary>Accepts whatever the map has to say, one message after another.</summary>
    public static Pilot ReadMessages(this Pilot game)
    {
        while (game.CanTap("Accept"))
            game.Accept();
        return game;
    }

    /// <summary>Drags the map until the point is clear of the window's edges, or the map will go no further.</summary>
    public static Pilot PanTo(this Pilot game, Vector2 point)
    {
        var (camera, middle, reach) = (Camera.Main!, Viewport.Size / 2, Viewport.Size / 3);
        for (var drags = 0; drags < MaxDrags; drags++)
        {
            var (offset, before) = (camera.WorldToScreen(point) - middle, camera.Transform.Position);
            var pull = Vector2.Clamp(offset, -reach, reach);
            if (pull == offset)
                break;
            game.Drag(middle + pull / 2, middle - pull / 2);
            if (camera.Transform.Position == before)
                break;
        }
        return game;
    }

    /// <summary>
    /// Turns the wheel, with the cursor in the middle of the window, until the camera is as near that size as it goes.
    /// </summary>
    public static Pilot ZoomTo(this Pilot game, float size) =>
        game.MoveMouse(Viewport.Size / 2).Wheel(Maths.RoundToInt(Camera.Main!.Size - size)).Wait(2);

    public static Pilot OpenCompany(this Pilot game, string name) => game.OpenCompany(game.Place(name));

    public static Pilot OpenCompany(this Pilot game, Company company) =>
        game.PanTo(company.Transform.Position).Tap(company.Object);

    /// <summary>Asks for a cargo where the truck stands, and plays until the loading yard is shown.</summary>
    public static Pilot StartLoading(this Pilot game, string cargo) =>
        game.ReadMessages().OpenCompany(game.Map().playerCompany).Tap($"{cargo}/Load").WaitForScene(SceneNames.Game);

    /// <summary>Offers the cargo where the truck stands, and plays until the unloading yard is shown.</summary>
    public static Pilot StartUnloading(this Pilot game) => game.ReadMessages().Tap("UnloadCargo").WaitForScene(SceneNames.Game);

    /// <summary>
    /// Taps the arrow on the road to the place next door, sits through any ad, and plays until that road is shown.
    /// </summary>
    public static Pilot StartRoadTo(this Pilot game, string neighbour)
    {
        var here = game.ReadMessages().Map().playerCompany;
        var road = here.roads.FindIndex(road => road.OtherEnd(here).Object.Name == neighbour);
        game.PanTo(here.Transform.Position).Tap(WorldMap.Map.ArrowName + road);
        game.WaitUntil(() => game.Scene == SceneNames.Game || game.IsShown("AdCard"));
        return (game.IsShown("AdCard") ? game.WatchAd() : game).WaitForScene(SceneNames.Game);
    }

    /// <summary>The places to pass on the shortest open way there, ending with the place itself.</summary>
    public static List<string> RouteTo(this Pilot game, string name, float maxDifficulty = StarterDifficulty) =>
        game.RouteTo(name, road => road.difficulty <= maxDifficulty ? road.realDistance : float.PositiveInfinity);

    /// <param name="costOf">What it takes to drive a road; infinite for one that is to be avoided.</param>
    public static List<string> RouteTo(this Pilot game, string name, Func<Road, float> costOf)
    {
        var (start, goal) = (game.Map().playerCompany, game.Place(name));
        var toGoal = game.CostsTo(goal, costOf);
        if (float.IsInfinity(toGoal[start.index]))
            throw new PilotException($"No open road that the rig can take leads to {name}.");

        var route = new List<string>();
        for (var here = start; here != goal; route.Add(here.Object.Name))
            here = here.roads.Where(IsOpen).MinBy(road => costOf(road) + toGoal[road.OtherEnd(here).index])!.OtherEnd(here);
        return route;
    }

    /// <summary>The cost of the cheapest open way from each place, by the place's index.</summary>
    public static float[] CostsTo(this Pilot game, Company goal, Func<Road, float> costOf)
    {
        var map = game.Map();
        var weights = new float[map.companies.Length, map.companies.Length];
        foreach (var road in map.roads.Where(IsOpen))
            weights[road.companies[0].index, road.companies[1].index] = costOf(road);
        return new DijkstraAlgorithm(weights, map.companies.Length, goal.index).Distances;
    }

    private static bool IsOpen(Road road) => road.isShown && !road.isClosed;
}

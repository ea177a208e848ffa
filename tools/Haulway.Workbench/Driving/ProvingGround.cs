using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Physics;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>A real drive whose road is swapped for one of a known shape: level up to x = 0, then one even slope.</summary>
public static class ProvingGround
{
    private const int Diesel = 13;
    private const string GroundName = "Proving ground";

    /// <summary>A rig with every tank full. A tractor keeps its coupling.</summary>
    public static RigChoice Tanker(string truck, string? trailer = null) => new(truck, trailer)
    {
        TrailerBody = trailer is null ? null : EquipmentType.Tank,
        Tune = data =>
        {
            if (data.equipmentType == EquipmentType.Coupling)
                return;
            data.equipmentIndex = Array.IndexOf(data.availableEquipmentTypes, EquipmentType.Tank);
            data.loadedCargo = FullTank(RigLayouts.RigOf(data));
        },
        TuneTrailer = data => data.loadedCargo = FullTank(RigLayouts.RigOf(data)),
    };

    /// <summary>As much liquid as the tank of a truck or a trailer holds.</summary>
    public static LoadedCargo FullTank(RigDefinition rig) =>
        new LoadedLiquidCargo { id = Diesel, amount = 1, mass = 1, height = rig.tank!.height };

    /// <param name="grade">Rise over run.</param>
    /// <param name="bendMetres">The length over which the slope steepens evenly to that grade.</param>
    public static Pilot Start(RigChoice? rig = null, Road.Type surface = Road.Type.Asphalt, float grade = 0, int bendMetres = 20)
    {
        var game = Pilot.Start(Profiles.OnRoad(rig, surface: surface));
        Scenes.Find<TerrainGenerator>()!.Object.SetActive(false);

        var ground = new SceneObject(GroundName) { Layer = RoadLayers.Terrain, Tag = Tags.Terrain };
        ground.Transform.Position = new Vector2(0, -0.2f);
        ground.Add(new EdgeCollider { Points = Profile(grade, bendMetres), Material = Game.GetTerrainData().physicsMaterial });
        ground.SetParent(null);
        return game.Wait(1);
    }

    /// <summary>Makes the ground as slippery as packed snow.</summary>
    public static Pilot FreezeGround(this Pilot game)
    {
        Scenes.Find(GroundName)!.Require<Collider>().Material = new PhysicsMaterial { Friction = 0.05f };
        return game;
    }

    private static Vector2[] Profile(float grade, int bendMetres)
    {
        var bend = Enumerable.Range(0, bendMetres + 1).Select(x => new Vector2(x, grade * x * x / (2 * bendMetres))).ToList();
        return [new(-500, 0), .. bend, bend[^1] + new Vector2(1, grade) * 2000];
    }
}

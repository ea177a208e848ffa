/*
 * Checks what a drive has set up once it begins: the load panels, the effort of the physics
 * solver, the terrain and the distance shown. Each test picks a rig, cargo or road through a
 * profile, starts the game and reads the screen or the game's state. Panels and Panel turn the two
 * weight panels into texts that can be compared, with null for a hidden one.
 */
using Haulway.Driving;
using Haulway.Engine.Physics;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.Driving;

/// <summary>What a drive makes of its rig and its road as it starts.</summary>
public sealed class DriveSetUpTests
{
    /// <summary>
    /// A null means that the panel is hidden, and {0} stands for the trailer's maxLoadMass. Two
    /// bricks weigh 2.4 t, so truck and trailer together show 4 pc and 4.8 t. Aurok shows no load
    /// of its own, so the trailer's panel gives the total on the road.
    /// </summary>
    [Theory]
    [InlineData("Gravel", "Dorrin", null, "2.0/6 t", null, "2.0 t", null)]
    [InlineData("Gravel", "Dorrin", "Tolly", "2.0/6 t", "2.0/{0} t", "4.0 t", null)]
    [InlineData("Bricks", "Dorrin", "Tolly", "2 pc (2.4/6 t)", "2 pc (2.4/{0} t)", "4 pc (4.8 t)", null)]
    [InlineData("Gravel", "Aurok", "Ridgeway", null, "2.0/{0} t", null, "2.0 t")]
    public void In_a_yard_each_body_shows_its_load_and_on_the_road_one_panel_shows_it_all(
        string cargo, string truck, string? trailer, string? inYard, string? towedInYard, string? onRoad, string? towedOnRoad)
    {
        var rig = new RigChoice(truck, trailer);
        // The block ends the first game before the second one starts.
        using (var game = Pilot.Start(Profiles.InUnloadingYard(cargo, rig, amount: 2)))
            Assert.Equal((inYard, towedInYard?.Replace("{0}", $"{Game.trailerData!.maxLoadMass}")), Panels(game));

        using (var game = Pilot.Start(Profiles.Carrying(cargo, rig, amount: 2)))
            Assert.Equal((onRoad, towedOnRoad), Panels(game.StartShortRoad()));
    }

    [Fact]
    public void The_solver_works_harder_under_a_load()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Gravel", new RigChoice("Aurok", "Ridgeway"), amount: 20));
        // A load of 20 adds 6 iterations to the 160 used without one.
        Assert.Equal(166, PhysicsWorld.VelocityIterations);

        game.UnloadCargo();
        Assert.Equal(160, PhysicsWorld.VelocityIterations);
    }

    [Fact]
    public void A_trailer_without_a_body_can_be_towed_and_shows_no_load()
    {
        using var game = Pilot.Start(Profiles.OnMap(rig: new RigChoice("Dorrin", "Tolly")));
        // The types are cleared before the road starts, because that is when the trailer would get
        // its body.
        Array.Fill(Game.trailerData!.equipmentTypes, EquipmentType.None);

        game.StartShortRoad();

        Assert.Null(Game.trailer!.equipment);
        Assert.Equal((null, null), Panels(game));
        game.DriveToFinish();
    }

    [Theory]
    [InlineData(Road.Type.Asphalt, Game.Background.Mountains, 0)]
    [InlineData(Road.Type.Asphalt, Game.Background.Steppe, 1)]
    [InlineData(Road.Type.Rock, Game.Background.Steppe, 4)]
    public void The_terrain_goes_by_the_surface_and_the_landscape(Road.Type surface, Game.Background land, int kind)
    {
        using var game = Pilot.Start(Profiles.OnRoad(surface: surface, background: land));

        // The last number of each case is an index into LoadAll: asphalt gives 0 in the mountains
        // but 1 on the steppe, and rock on the steppe gives 4.
        Assert.Same(TerrainKinds.LoadAll()[kind], Game.GetTerrainData());
    }

    [Fact]
    public void The_distance_of_a_ride_stands_still_once_its_truck_is_gone()
    {
        using var game = Pilot.Start(Profiles.OffRoad(Road.Type.Asphalt));
        Assert.Equal("0.00 km", game.TextOf("Distance"));
        game.StopAt(40, tolerance: 2);

        Game.DestroyVehicleAndCargo();

        // 40 m read as 0.04 km, and the text must stay so although there is no truck left to
        // measure.
        Assert.Equal("0.04 km", game.Wait(0.5).TextOf("Distance"));
    }

    private static (string?, string?) Panels(Pilot game) => (Panel(game, "VehicleWeight"), Panel(game, "TrailerWeight"));

    /// <summary>
    /// A hidden panel gives null and not its text, so that hidden and empty can be told apart.
    /// </summary>
    private static string? Panel(Pilot game, string name) => game.IsShown(name) ? game.TextOf(name) : null;
}

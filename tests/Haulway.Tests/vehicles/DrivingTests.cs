/*
 * Drives whole rigs through the game with keys and triggers, and checks how they pull, stop,
 * stand, collide and carry over from one road to the next. Tests use either the proving ground or,
 * where the finish matters, a road started through Pilot. The chained calls on the game advance
 * time as they go, so their order is the script of the drive. Values that must hold throughout are
 * gathered in FramePlayed handlers, which have to be attached before the part of the drive they
 * watch. Truck and trailer are read from the static Game while it runs.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;
using Haulway.Vehicles;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.Vehicles;

public sealed class DrivingTests
{
    private static VehicleController Truck => Game.vehicleController!;

    [Theory]
    [InlineData("Dorrin", null)]
    [InlineData("Dorrin", "Tolly")]
    [InlineData("Aurok", null)]
    [InlineData("Aurok", "Longmere")]
    [InlineData("Voltine", null)]
    [InlineData("Voltine", "Ridgeway")]
    [InlineData("Tundrik", null)]
    [InlineData("Tundrik", "Drover")]
    public void A_rig_is_driven_from_start_to_finish_with_the_keys(string truck, string? trailer)
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice(truck, trailer), length: 300, difficulty: 0.4f));
        game.DriveToFinish();

        Assert.Equal(VehicleData.FullHealth, game.Truck.health);
        // The upper bound makes sure that some fuel was used, and the lower one that the trip took
        // no more than half a tank.
        Assert.InRange(game.Truck.fuel, 0.5f * game.Truck.fuelCapacity, game.Truck.fuelCapacity - 0.1f);
        Assert.InRange(game.Truck.mileage, 0.33f, 0.7f);
    }

    [Fact]
    public void The_starter_needs_five_to_nine_seconds_to_reach_forty_and_much_longer_with_a_load()
    {
        var empty = SecondsToForty(new RigChoice());
        Assert.InRange(empty, 5, 9);
        Assert.True(SecondsToForty(ProvingGround.Tanker("Dorrin")) > 1.4 * empty);

        static double SecondsToForty(RigChoice rig)
        {
            using var game = ProvingGround.Start(rig).GetReadyToDrive();
            var start = Time.Game;
            game.Hold(Driver.Accelerator).WaitUntil(() => game.TruckKmh >= 40, 40);
            // Makes sure the truck went up through the gears and did not reach forty by
            // over-revving a low one.
            Assert.True(Truck.transmission.gearbox.gearIndex >= 3);
            return Time.Game - start;
        }
    }

    [Fact]
    public void Tapping_the_accelerator_key_at_a_walking_pace_does_not_shift_up()
    {
        using var game = ProvingGround.Start();
        var highestGear = 0;
        // Keeps the highest gear of any frame, so a brief shift up and back is caught as well.
        game.FramePlayed += () => highestGear = Math.Max(highestGear, Truck.transmission.gearbox.gearIndex);
        game.DriveUntil(() => game.TruckX > -25, cruiseKmh: 6);

        Assert.Equal(1, highestGear);
    }

    [Theory]
    [InlineData("Dorrin", null, 0)]
    [InlineData("Dorrin", "Tolly", 0.1f)]
    [InlineData("Aurok", "Longmere", 0)]
    [InlineData("Aurok", "Longmere", -0.15f)]
    [InlineData("Voltine", "Drover", 0.15f)]
    [InlineData("Tundrik", null, 0.2f)]
    public void A_parked_rig_neither_creeps_nor_shivers(string truck, string? trailer, float grade)
    {
        // The extra five seconds let the suspension and the coupling settle before positions are
        // noted.
        using var game = ProvingGround.Start(ProvingGround.Tanker(truck, trailer), grade: grade).StopAt(40, tolerance: 2).Wait(5);
        // ToList fixes the positions now. Left as a lazy query, it would read them afresh in every
        // frame and find no movement.
        var parts = Scenes.FindAll<Rigidbody>().Select(body => (body.Transform, body.Transform.Position)).ToList();
        var furthest = 0f;
        // Takes the greatest distance of any body in any frame, so a part that shivers and returns
        // to its place still counts.
        game.FramePlayed += () =>
            furthest = MathF.Max(furthest, parts.Max(part => Vector2.Distance(part.Transform.Position, part.Position)));
        game.Wait(10);

        // A pixel is about a centimetre at the closest zoom.
        Assert.InRange(furthest, 0, 0.003f);
    }

    [Fact]
    public void The_starter_squats_as_it_pulls_away_and_dives_as_it_brakes()
    {
        using var game = ProvingGround.Start().GetReadyToDrive();
        // Pitch is measured from the settled attitude, so a truck that does not stand quite level
        // at rest is no trouble.
        var rest = Truck.Transform.Rotation;
        var (highest, lowest) = (0f, 0f);
        game.FramePlayed += () => (highest, lowest) = (MathF.Max(highest, Pitch()), MathF.Min(lowest, Pitch()));

        game.HoldFor(5, Driver.Accelerator);
        Assert.InRange(highest, 0.3f, 4);
        game.BrakeToStop();
        Assert.InRange(lowest, -4, -0.3f);
        // Braking to a stop in gear must not stall the engine.
        Assert.True(Truck.engine.isRunning);

        float Pitch() => Truck.Transform.Rotation - rest;
    }

    [Theory]
    [InlineData(Road.Type.Asphalt, false)]
    [InlineData(Road.Type.Sand, true)]
    public void Full_throttle_spins_the_wheels_on_sand(Road.Type surface, bool spins)
    {
        using var game = ProvingGround.Start(surface: surface).GetReadyToDrive();
        var slipKmh = 0f;
        // The speed of the wheels less that of the truck is the slip; only its peak is kept.
        game.FramePlayed += () => slipKmh = MathF.Max(slipKmh, Truck.transmission.speed - game.TruckKmh);
        game.HoldFor(3, Driver.Accelerator);

        // The comparison with 2 binds first, so this reads spins == (slipKmh > 2), and asphalt
        // fails if the wheels do slip.
        Assert.True(spins == slipKmh > 2, $"The wheels ran {slipKmh} km/h ahead of the truck.");
    }

    [Fact]
    public void Road_tyres_stop_shortest_on_asphalt_and_mud_tyres_on_sand()
    {
        // The starter's road tyres come first and its mud tyres last.
        var road = new RoadTrial("Dorrin", tune: truck => truck.tiresIndex = 0);
        var mud = new RoadTrial("Dorrin", tune: truck => truck.tiresIndex = truck.availableTires.Length - 1);

        var (roadOnAsphalt, mudOnAsphalt) = (road.StoppingMetres(Road.Type.Asphalt), mud.StoppingMetres(Road.Type.Asphalt));
        var (roadOnSand, mudOnSand) = (road.StoppingMetres(Road.Type.Sand), mud.StoppingMetres(Road.Type.Sand));

        Assert.True(roadOnAsphalt < mudOnAsphalt, $"On asphalt: road {roadOnAsphalt:0.0} m, mud {mudOnAsphalt:0.0} m");
        // On sand the gap has to be wide: mud tyres must stop in less than 70 per cent of the
        // distance.
        Assert.True(mudOnSand < roadOnSand * 0.7f, $"On sand: road {roadOnSand:0.0} m, mud {mudOnSand:0.0} m");
    }

    [Theory]
    [InlineData("Dorrin", "Drover")]
    [InlineData("Voltine", "Longmere")]
    public void A_loaded_rig_can_be_put_on_a_spot_forwards_and_backwards(string truck, string trailer)
    {
        using var game = ProvingGround.Start(ProvingGround.Tanker(truck, trailer));
        // The truck starts behind all three spots, so it goes forward to -10, backs up 15 m to -25
        // and then creeps half a metre forward, the hardest move to do without overshooting.
        foreach (var spot in new[] { -10, -25, -24.5f })
            Assert.Equal(spot, game.StopAt(spot).Wait(1).TruckX, 0.2f);

        Assert.Equal(VehicleData.FullHealth, Truck.health);
    }

    [Theory]
    [InlineData("Dorrin", "Drover")]
    [InlineData("Aurok", "Longmere")]
    public void A_kept_rig_rolls_on_into_the_next_road_whole_and_in_gear(string truck, string trailer)
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice(truck, trailer), length: 50, difficulty: 1));
        // Noted before the drive, to show later that the trailer was set down at the same distance
        // behind the truck.
        var gap = Game.trailer!.Transform.Position.X - game.TruckX;
        game.DriveToFinish(cruiseKmh: 30).StartDrive(Game.GameModeType.FreeRide, Game.gameModeData!).Wait(0.5);

        Assert.InRange(game.TruckKmh, 15, 35);
        // At 30 km/h half a second covers about 4.2 m, so 6 m leaves a little room, while a truck
        // that was not moved back to the start would be far outside.
        Assert.InRange(game.TruckX, RoadLayout.TruckStartX, RoadLayout.TruckStartX + 6);
        Assert.Equal(gap, Game.trailer.Transform.Position.X - game.TruckX, 0.05f);
        Assert.Equal((Gearbox.Mode.D, true, 100), (Truck.transmission.gearbox.mode, Truck.engine.isRunning, Truck.health));
    }

    [Fact]
    public void A_trailer_brakes_with_the_pedal_and_in_park_and_otherwise_rolls_freely()
    {
        using var game = ProvingGround.Start(new RigChoice("Dorrin", "Drover"));
        var wheels = Game.trailer!.Object.GetAllInChildren<WheelJoint>();
        // Before the rig is made ready it stands in park. The brake is the wheel joint's motor,
        // here at full force, and a free wheel has that motor off.
        Assert.All(wheels, wheel => Assert.Equal((true, Game.trailer.brakeForce), (wheel.UseMotor, wheel.Motor.MaxEffort)));

        game.GetReadyToDrive().Frames(2);
        Assert.All(wheels, wheel => Assert.False(wheel.UseMotor));

        game.Push(GamepadControl.LeftTrigger, 0.5f).Wait(0.2);
        // The trigger is analogue, so half a pull must give half the force.
        Assert.All(wheels, wheel => Assert.Equal((true, Game.trailer.brakeForce / 2), (wheel.UseMotor, wheel.Motor.MaxEffort)));
    }

    [Theory]
    [InlineData(Gearbox.Mode.D, 0)]
    [InlineData(Gearbox.Mode.D, 0.1f)]
    [InlineData(Gearbox.Mode.D, 0.6f)]
    [InlineData(Gearbox.Mode.R, 0)]
    public void At_a_crawl_the_truck_brakes_with_the_pedal_alone(Gearbox.Mode mode, float pedal)
    {
        // The starter drives its rear wheels only, so the front one feels nothing but the brake.
        using var game = ProvingGround.Start().StartEngine().SelectMode(mode).Hold(Driver.Accelerator);
        // Speed is negative in reverse, so its size is what counts. Letting go of the accelerator
        // leaves the trigger as the only input.
        game.WaitUntil(() => MathF.Abs(game.TruckKmh) > 4, 10).Release(Driver.Accelerator);
        game.Push(GamepadControl.LeftTrigger, pedal);
        var startX = game.TruckX;
        game.Wait(0.3);

        var front = Truck.transmission.GetWheelJoints()[0];
        // With no pedal the joint's motor must be off and its effort 0; at 0.1 it must be a tenth
        // of the wheel's brake torque.
        Assert.Equal((pedal > 0, pedal * Truck.transmission.wheels[0].brakeTorque), (front.UseMotor, front.Motor.MaxEffort));

        // Let off, it coasts on with nothing but the engine to hold it back.
        if (pedal == 0)
            Assert.True(MathF.Abs(game.Wait(1).TruckX - startX) > 1, $"rolled {game.TruckX - startX:0.00} m");
    }

    [Fact]
    public void The_lift_axle_leaves_the_road_and_comes_back()
    {
        using var game = ProvingGround.Start(new RigChoice("Aurok", "Longmere")).StartEngine();
        var axle = Game.trailer!.Object.RequireInChildren<LiftAxle>();
        var tire = axle.Object.RequireInChildren<CircleCollider>();

        game.Press(Key.X).Wait(2);
        Assert.Equal((false, false), (axle.isLowered, IsOnRoad()));
        // Three presses start it down, turn it back up after half a second and send it down again,
        // so it has to reverse in mid-travel and still arrive.
        game.Press(Key.X).Wait(0.5).Press(Key.X).Wait(0.2).Press(Key.X).Wait(2);
        Assert.Equal((true, true), (axle.isLowered, IsOnRoad()));

        // Looks 5 cm beyond the tyre's own radius, so a tyre that only just rests on the road
        // counts as touching it.
        bool IsOnRoad() =>
            PhysicsWorld.OverlapCircle(tire.Transform.Position, tire.Radius + 0.05f, Layers.Mask(RoadLayers.Terrain), out _);
    }

    [Fact]
    public void A_lift_axle_that_is_still_moving_at_the_finish_has_arrived_by_the_next_road()
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice("Aurok", "Longmere"), length: 50));
        var axle = Game.trailer!.Object.RequireInChildren<LiftAxle>();
        var finishX = Game.instance!.terrainGenerator.GetDistance();

        // The key is pressed only 8 m before the finish, which leaves the axle no time to complete
        // its travel on this road.
        game.DriveUntil(() => game.TruckX > finishX - 8).Press(Key.X).DriveToFinish();
        game.StartDrive(Game.GameModeType.FreeRide, Game.gameModeData!);

        // Compared exactly and with no wait after the new drive starts, so the axle must already
        // be in its end position, not close to it.
        Assert.Equal(axle.raisedHeight, axle.joint.Anchor.Y);
    }

    [Theory]
    [InlineData(12, Tags.Terrain, 0)]
    [InlineData(38, Tags.Terrain, 5)]
    [InlineData(38, "Fence", 0)]
    public void Hitting_the_terrain_costs_health_with_the_square_of_the_speed(float kmh, string tag, int damage)
    {
        using var game = ProvingGround.Start();
        game.DriveUntil(() => game.TruckKmh >= kmh);
        var rock = new SceneObject("Rock") { Tag = tag };
        // The rock is 2 m wide, so with its centre 1.2 m ahead of the truck's foremost collider
        // its face is 0.2 m away. The truck hits it at very nearly the speed just reached.
        rock.Transform.Position = new Vector2(Truck.Object.GetAll<Collider>().Max(collider => collider.Bounds.XMax) + 1.2f, 1);
        rock.Add(new BoxCollider { Size = new Vector2(2, 4) });
        rock.SetParent(null);
        game.Wait(1);

        // Whatever the tag, the rock has to stop the truck, so the rows without damage are true
        // collisions and not misses.
        Assert.InRange(game.TruckKmh, -5, 1);
        // The gamepad must shake only when health is lost.
        Assert.Equal((VehicleData.FullHealth - damage, damage > 0), (Truck.health, game.Device.Vibrations > 0));
    }
}

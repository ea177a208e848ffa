/*
 * Checks that the yard camera lets a player see the truck, the bodies and the place of work, and
 * that zoom, pan and tilt survive a change of drive. The visibility test gathers world rectangles,
 * pans to them one by one and has Fault project each to the screen, where it looks for window
 * edges and controls in the way. The other tests change the view on a road, go back through the
 * map into the yard and compare the camera there. They read the camera and the vehicle through
 * shared statics, so a value from an earlier drive has to be copied before the next one starts.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Vehicles;
using Haulway.Workbench;
using Haulway.WorldMap;
using Xunit.Abstractions;

namespace Haulway.Tests.Driving;

/// <summary>What a player sees in a yard with a truck and a trailer, and how the view carries on from drive to drive.</summary>
public sealed class YardViewTests(ITestOutputHelper output)
{
    /// <summary>
    /// The stop mark is measured as a thing of its own and left out of the bounds of whatever it
    /// hangs on.
    /// </summary>
    private const string StopMark = "stop-mark";

    // A rectangle's edge may touch the window's edge, or stand this far under a control, in pixels.
    private const float Slack = 2;
    /// <summary>
    /// Samples along each side, so an area is probed at 81 points that include its corners.
    /// </summary>
    private const int Samples = 9;

    private static readonly RigChoice Starter = new("Dorrin", "Tolly");

    /// <summary>Each kind of yard, by a cargo that is handled there.</summary>
    public static TheoryData<string, bool> Yards => new()
    {
        { "Gravel", true },
        { "Cement", true },
        { "Diesel", true },
        { "Bricks", true },
        { "Gravel", false },
        { "Milk", false },
        { "Logs", false },
        { "HotAsphalt", false },
    };

    [Theory]
    [MemberData(nameof(Yards))]
    public void The_drive_begins_on_the_truck_and_a_pan_and_a_zoom_bring_the_place_and_each_body_clear_of_the_controls(
        string cargo, bool isLoading)
    {
        using var game = Pilot.Start(isLoading
            ? Profiles.InLoadingYard(cargo, Starter)
            : Profiles.InUnloadingYard(cargo, Starter, amount: cargo == "Logs" ? 4 : 3));
        // These three checks come before any input: the view opens at its closest zoom, without a
        // pan, and already holds the whole truck.
        Assert.Null(Fault("the truck", Bounds(Game.vehicleController!.Object)));
        Assert.Equal(VehicleCameraBehaviour.MinSize, View.Size);
        Assert.Equal(0, Pan, 0.05f);

        // The rectangles are in world units and taken once. They stay valid because only the
        // camera moves from here on.
        List<(string What, Rect Area)> seen =
        [
            ("the place", PlaceArea()),
            .. YardWork.CargoBodies.Select(body => ($"the {body.Object.Name} of {body.Object.Parent}", Bounds(body.Object))),
            .. Scenes.FindAll<SpriteRenderer>().Where(sprite => sprite.Object.Name == StopMark && sprite.Object.IsActiveInScene)
                .Select(sprite => ("the stop mark", sprite.WorldBounds)),
        ];

        Assert.Equal(2, YardWork.CargoBodies.Count);
        // The pointer goes to open sky first so that the wheel acts on the view; a negative turn
        // zooms out.
        game.MoveMouse(Sky).Wheel(-20).Wait(1);
        // Fault gives null for a clear view and OfType drops those, so one run reports each thing
        // that is hidden and not just the first.
        var faults = seen.Select(thing => Fault(thing.What, PanTowards(game, thing.Area))).OfType<string>().ToList();
        foreach (var (what, area) in seen)
            output.WriteLine($"{what}: {ScreenRect(area)}");
        faults.ForEach(output.WriteLine);
        Assert.Empty(faults);
    }

    [Fact]
    public void The_zoom_and_the_pan_of_a_drive_on_the_road_carry_over_into_a_yard()
    {
        using var game = Pilot.Start(Profiles.InLoadingYard("Gravel", Starter));
        // Kept for the return to the yard, which needs the same mode and cargo after the drive in
        // between has replaced them.
        var (mode, cargo) = (Game.gameModeData!, Game.cargo);
        var (startSize, startPan) = (View.Size, Pan);
        game.TurnBack().StartShortRoad().MoveMouse(Sky).Wheel(-7).Wait(1).Drag(Sky, Sky + new Vector2(150, 0)).Wait(1);
        var (size, pan) = (View.Size, Pan);
        // Proves that the view really changed; otherwise a yard that opened with its defaults
        // would pass too. Dragging to the right moves the camera left, hence the smaller pan.
        Assert.True(size > startSize + 0.2f && pan < startPan - 1, $"zoomed {startSize} to {size}, panned {startPan} to {pan}");

        game.TurnBack().StartDrive(Game.GameModeType.Loading, mode, cargo).Frames(2);

        Assert.Equal(size, View.Size, 0.001f);
        Assert.Equal(pan, Pan, 0.05f);
    }

    [Fact]
    public void The_tilt_of_the_view_on_a_hill_carries_over_into_a_yard_and_eases_off_there()
    {
        using var game = Pilot.Start(Profiles.InLoadingYard("Gravel", Starter));
        var (mode, cargo) = (Game.gameModeData!, Game.cargo);
        game.TurnBack().StartRoad(1000, Road.Type.Asphalt, difficulty: 4);
        // The tilt is measured as the direction of the pan, so there has to be a pan to measure.
        game.MoveMouse(Sky).Drag(Sky, Sky + new Vector2(150, 0)).Wait(1);
        game.DriveUntil(() => MathF.Abs(Game.vehicleController!.Transform.Rotation) > 6, cruiseKmh: 30, seconds: 120).Wait(1);
        // Read after the extra second of driving, so it is the slope at the moment of leaving and
        // may differ from the 6 degrees that ended the drive.
        var hill = Game.vehicleController!.Transform.Rotation;

        game.TurnBack().StartDrive(Game.GameModeType.Loading, mode, cargo).Frames(2);
        var first = Turned();
        game.Wait(8);
        // After eight seconds the view has eased off, so the angle from the settled pan to the
        // first one is the tilt that was carried in.
        var carried = Maths.SignedAngle(Turned(), first);
        output.WriteLine($"{hill} degrees on the hill, {carried} in the yard");
        Assert.True(MathF.Sign(carried) == MathF.Sign(hill) && MathF.Abs(carried) > 3, $"{hill} on the hill, {carried} here");
    }

    /// <summary>The camera's pan as it is turned with the truck.</summary>
    private static Vector2 Turned()
    {
        var controller = CameraController.instance;
        // Taking away the target's drawn position and the camera's fixed offset leaves the pan
        // alone, in world axes, so that its direction shows the tilt.
        return View.Transform.Position - controller.target!.DrawnPosition - controller.offset;
    }

    private static Camera View => Camera.Main!;

    private static Vector2 Sky => Viewport.Size * new Vector2(0.5f, 0.8f);

    /// <summary>Where the camera stands beside the truck's pivot.</summary>
    private static float Pan =>
        View.Transform.Position.X - Game.vehicleController!.Transform.ToWorld(Game.vehicleController.GetVehiclePivot()).X;

    /// <summary>Drags the world with the mouse, as far as the camera lets it, until the area is in the middle.</summary>
    private static Rect PanTowards(Pilot game, Rect area)
    {
        // One drag covers at most 0.7 of the window's width. In a window of 1000 pixels, an area
        // 1500 off centre takes drags of 700, 700 and 100.
        for (var drags = 0; drags < 4; drags++)
        {
            var off = ScreenRect(area).Center.X - Viewport.Width / 2;
            if (MathF.Abs(off) < Slack)
                break;
            // The drag starts on the side where the area lies, so that even the longest stays in
            // the window: from 0.85 of the width, less 0.7, to 0.15.
            var from = Sky with { X = Viewport.Width * (off > 0 ? 0.85f : 0.15f) };
            var reach = 0.7f * Viewport.Width;
            game.Drag(from, from - new Vector2(Math.Clamp(off, -reach, reach), 0)).Wait(0.5);
        }
        // The world rectangle is returned unchanged, which lets the caller pass it straight to
        // Fault once the camera has moved.
        return area;
    }

    /// <summary>
    /// What a player works with at the place: the crane's grab and the near end of its belt, or the zone where a body has to
    /// stand to be served. The buildings around them are scenery.
    /// </summary>
    private static Rect PlaceArea()
    {
        if (Game.craneController is { } crane)
        {
            var belt = Scenes.Find("Belt")!.GetInChildren<SpriteRenderer>()!.WorldBounds;
            // Only the last 2.5 units at the belt's right end count.
            var nearEnd = Rect.FromCorners(new Vector2(belt.XMax - 2.5f, belt.YMin), belt.Max);
            return Bounds(crane.Object).Union(nearEnd);
        }

        // The paver's trigger comes first, then the first loading or unloading component that the
        // scene holds, whose object must have exactly one trigger box; Single throws otherwise.
        // The cast gives the different types a common one.
        var zone = Scenes.Find<RoadRepairUnloading>()?.cargoDropTrigger
            ?? (Scenes.Find<LooseCargoLoading>() ?? Scenes.Find<LiquidCargoLoading>() ?? Scenes.Find<LooseCargoUnloading>()
                ?? (Component)Scenes.Find<LiquidCargoUnloading>()!).Object.Components.OfType<BoxCollider>()
            .Single(box => box.IsTrigger);
        return ZoneOf(zone);
    }

    /// <summary>
    /// The size is scaled but not turned, so this holds for zones that stand square to the world.
    /// </summary>
    private static Rect ZoneOf(BoxCollider zone) =>
        Rect.FromCenter(zone.Transform.ToWorld(zone.Offset), zone.Size * zone.Transform.Scale);

    /// <summary>
    /// Throws when nothing is drawn, since an empty area would otherwise seem to be in clear view.
    /// </summary>
    private static Rect Bounds(SceneObject tree) =>
        SpriteRenderer.WorldBoundsIn(tree, sprite => sprite.Object.IsActiveInScene && sprite.Object.Name != StopMark)
        ?? throw new InvalidOperationException($"{tree} draws nothing");

    private static Rect ScreenRect(Rect world)
    {
        var camera = Camera.Main!;
        var (min, max) = (camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        return Rect.FromCorners(min, max);
    }

    /// <summary>Why a player would not see the whole of a thing, or null when nothing is in the way.</summary>
    private static string? Fault(string what, Rect world)
    {
        var area = ScreenRect(world);
        if (area.XMin < -Slack || area.YMin < -Slack || area.XMax > Viewport.Width + Slack || area.YMax > Viewport.Height + Slack)
            return $"{what} at {area} is not wholly in the window";

        // Drawn in by the slack, so a control that merely touches the edge does not count as
        // cover.
        var inner = area.Inflate(-Slack);
        for (var i = 0; i < Samples; i++)
        {
            for (var j = 0; j < Samples; j++)
            {
                // The indices run from 0 to 8 and are divided by 8, which spreads the points from
                // one edge to the other.
                var point = inner.Min + inner.Size * new Vector2(i, j) / (Samples - 1);
                if (UiInput.HitTest(point) is { } cover && !IsPlaceButton(cover))
                    return $"{what} at {area} is under {cover.Object} at {point}";
            }
        }

        return null;
    }

    /// <summary>
    /// Controls under a KeptInView belong to the place itself and may lie over it.
    /// </summary>
    private static bool IsPlaceButton(Element cover) => cover.Object.GetInParents<KeptInView>() is not null;
}

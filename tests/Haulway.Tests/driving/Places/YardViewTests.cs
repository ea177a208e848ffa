using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Workbench;
using Xunit.Abstractions;

namespace Haulway.Tests.Driving;

/// <summary>What a player sees on arriving in a yard with a truck and a trailer.</summary>
public sealed class YardViewTests(ITestOutputHelper output)
{
    private const string StopMark = "stop-mark";

    // A rectangle's edge may touch the window's edge, or stand this far under a control, in pixels.
    private const float Slack = 2;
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
    public void At_the_first_frame_the_place_each_body_and_the_stop_mark_are_in_view_and_clear_of_the_controls(
        string cargo, bool isLoading)
    {
        using var game = Pilot.Start(isLoading
            ? Profiles.InLoadingYard(cargo, Starter)
            : Profiles.InUnloadingYard(cargo, Starter, amount: cargo == "Logs" ? 4 : 3));

        List<(string What, Rect Area)> seen =
        [
            ("the place", PlaceArea()),
            .. YardWork.CargoBodies.Select(body => ($"the {body.Object.Name} of {body.Object.Parent}", Bounds(body.Object))),
            .. Scenes.FindAll<SpriteRenderer>().Where(sprite => sprite.Object.Name == StopMark && sprite.Object.IsActiveInScene)
                .Select(sprite => ("the stop mark", sprite.WorldBounds)),
        ];

        Assert.Equal(2, YardWork.CargoBodies.Count);
        var faults = seen.Select(thing => Fault(thing.What, thing.Area)).OfType<string>().ToList();
        foreach (var (what, area) in seen)
            output.WriteLine($"{what}: {ScreenRect(area)}");
        faults.ForEach(output.WriteLine);
        Assert.Empty(faults);
    }

    /// <summary>
    /// What a player works with at the place: the crane's grab and the near end of its belt, or the zone where a body has to stand to
    /// be served. The buildings around them are scenery.
    /// </summary>
    private static Rect PlaceArea()
    {
        if (Game.craneController is { } crane)
        {
            var belt = Scenes.Find("Belt")!.GetInChildren<SpriteRenderer>()!.WorldBounds;
            var nearEnd = Rect.FromCorners(new Vector2(belt.XMax - 2.5f, belt.YMin), belt.Max);
            return Bounds(crane.Object).Union(nearEnd);
        }

        var zone = Scenes.Find<RoadRepairUnloading>()?.cargoDropTrigger
            ?? (Scenes.Find<LooseCargoLoading>() ?? Scenes.Find<LiquidCargoLoading>() ?? Scenes.Find<LooseCargoUnloading>()
                ?? (Component)Scenes.Find<LiquidCargoUnloading>()!).Object.Components.OfType<BoxCollider>()
            .Single(box => box.IsTrigger);
        return ZoneOf(zone);
    }

    private static Rect ZoneOf(BoxCollider zone) =>
        Rect.FromCenter(zone.Transform.ToWorld(zone.Offset), zone.Size * zone.Transform.Scale);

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

        var inner = area.Inflate(-Slack);
        for (var i = 0; i < Samples; i++)
        {
            for (var j = 0; j < Samples; j++)
            {
                var point = inner.Min + inner.Size * new Vector2(i, j) / (Samples - 1);
                if (UiInput.HitTest(point) is { } cover && !IsPlaceButton(cover))
                    return $"{what} at {area} is under {cover.Object} at {point}";
            }
        }

        return null;
    }

    private static bool IsPlaceButton(Element cover) => cover.Object.GetInParents<KeptInView>() is not null;
}

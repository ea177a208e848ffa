/*
 * Drives a running game through simulated mouse, wheel and touch input and checks how the map
 * camera pans, zooms and stays within the country's bounds. The panning and zooming tests note
 * which map point lies under a pixel, make a gesture, and let AssertUnder check where that point
 * has gone. xUnit builds a new instance for each test case, so each one starts its own game and
 * disposes of it afterwards.
 */
using System.Numerics;
using Haulway.Engine.Graphics;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.WorldMap;

public sealed class MapCameraTests : IDisposable
{
    private static readonly Vector2 Spot = new(400, 250);

    private readonly Pilot game = Pilot.Start(Profiles.OnMap()).ReadMessages();

    private static Camera Camera => Camera.Main!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_takes_the_map_along_and_opens_nothing_even_from_a_marker(bool byFinger)
    {
        var from = game.PointOf("Millbrook");
        var held = Camera.ScreenToWorld(from);

        _ = byFinger ? game.Swipe(from, Spot) : game.Drag(from, Spot);

        AssertUnder(Spot, held);
        Assert.False(game.IsShown("ProductionCompanyWindow"));
        // A plain tap on the same marker does open the window, so it was the drag that kept it
        // shut above.
        Assert.True(game.Tap("Millbrook").IsShown("ProductionCompanyWindow"));
    }

    [Fact]
    public void The_wheel_zooms_about_the_cursor_without_a_click_first()
    {
        var held = Camera.ScreenToWorld(Spot);

        game.RevisitMap().MoveMouse(Spot).Wheel(12).Wait(2);

        Assert.Equal(18, Camera.Size);
        AssertUnder(Spot, held);
        Assert.Equal(120, game.Place("Millbrook").nameText.FontSize);
    }

    [Fact]
    public void A_pinch_zooms_about_the_fingers_by_the_pixels_they_part()
    {
        // The fingers start 72 pixels apart around Spot. Only the second one moves, to 108 pixels
        // right of Spot, so they end 144 apart and their midpoint shifts by 36, which is why the
        // held point is then looked for at Spot + across.
        var (held, across) = (Camera.ScreenToWorld(Spot), new Vector2(36, 0));

        game.FingerDown(0, Spot - across).FingerDown(1, Spot + across).FingerMove(1, Spot + 3 * across);
        Assert.Equal(24, Camera.Size, 1e-3);
        AssertUnder(Spot + across, held);

        game.FingerUp(0, Spot - across).FingerUp(1, Spot + 3 * across).Wait(1);
        Assert.Equal(24, Camera.Size, 1e-3);
    }

    [Fact]
    public void The_view_never_leaves_the_map()
    {
        game.ZoomTo(0);
        Assert.Equal(3, Camera.Size);
        game.ZoomTo(100);
        Assert.Equal(67, Camera.Size);

        game.Resize(2560, 1080).PanTo(new Vector2(-500, 500));

        // The wider screen alone lowers the largest size from 67 to 50, with no further zoom.
        Assert.Equal(50, Camera.Size);
        Assert.Equal(Country.current.bounds.XMin, Camera.View.XMin, 1e-3);
        Assert.Equal(Country.current.bounds.YMax, Camera.View.YMax, 1e-3);
    }

    [Theory]
    [InlineData("Millbrook")]
    [InlineData("FreightDepot")]
    [InlineData("OffroadClub")]
    [InlineData("Settings")]
    public void The_map_holds_still_behind_a_window(string opener)
    {
        _ = opener == "Settings" ? game.Tap(opener) : game.OpenCompany(opener);
        var view = Camera.View;

        game.Drag(new Vector2(30, 300), new Vector2(90, 400)).Wheel(3).Wait(1);
        Assert.Equal(view, Camera.View);

        // The same wheel turn now changes the view, which shows that the window was what held it
        // still.
        game.Tap("Close").Wheel(3).Wait(1);
        Assert.NotEqual(view, Camera.View);
    }

    [Fact]
    public void A_finger_left_down_from_the_last_scene_does_nothing_until_it_lifts()
    {
        var view = Camera.View;

        // The finger goes down before the map is loaded again, so the new scene sees it move
        // without having seen it land.
        game.FingerDown(0, Spot).RevisitMap().FingerMove(0, 2 * Spot);
        Assert.Equal(view, Camera.View);
        Assert.False(game.CanTap("Garage"));

        Assert.True(game.FingerUp(0, 2 * Spot).Frames().CanTap("Garage"));
    }

    [Fact]
    public void A_mouse_button_left_down_from_the_last_scene_does_not_pan()
    {
        var view = Camera.View;

        game.MouseDown(Spot).Wait(1).RevisitMap().MoveMouse(2 * Spot);

        Assert.Equal(view, Camera.View);
    }

    private static void AssertUnder(Vector2 pixel, Vector2 mapPoint) =>
        Assert.Equal(0, Vector2.Distance(Camera.ScreenToWorld(pixel), mapPoint), 0.01);
}

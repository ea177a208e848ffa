/*
 * Drives buttons, scroll lists, sliders and toggles with a simulated mouse and fingers, and checks
 * what is hit, what state it shows and what it reports. Buttons made by NewButton add their name
 * to a shared list of clicks, so a test can tell both which one was clicked and how often. Input
 * goes through the helpers of UiTest or straight into InputFeed, and takes effect when frames are
 * run.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.UI;

namespace Haulway.Tests.Engine.UI;

public sealed class PointerTests : UiTest
{
    /// <summary>
    /// The centre of a 1280 x 720 window, where an element without an anchor is shown.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);
    private static readonly Vector2 Nowhere = new(5, 5);

    private readonly List<string> clicks = [];

    [Fact]
    public void A_button_shows_its_state_and_clicks_only_when_pressed_and_released_on_it()
    {
        Show(NewButton("A", out var button));
        Move(Middle);
        Assert.Equal(ControlState.Hovered, button.State);
        Press(Middle);
        Assert.Equal(ControlState.Pressed, button.State);
        // Released elsewhere, the press gives no click, but the button stays selected until a
        // press on empty space clears it.
        ReleaseAt(Nowhere);
        Assert.Same(button.Object, UiInput.Selected);

        Press(Nowhere);
        ReleaseAt(Middle);
        Assert.Null(UiInput.Selected);

        button.Interactable = false;
        Tap(Middle);
        Assert.Equal(ControlState.Disabled, button.State);
        Assert.Empty(clicks);

        button.Interactable = true;
        Tap(Middle);
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void The_canvas_in_front_takes_the_tap_and_passes_nothing_to_the_button_that_holds_it()
    {
        // The popup is a child of the button, so a tap it catches could climb to its parent; the
        // canvas in between must stop that.
        var popup = Box(Box().Filling().Catching()).With(new Canvas { SortingOrder = 1 });
        Show(NewButton("Behind", out _).Holding(popup));
        Tap(Middle);
        Assert.Empty(clicks);

        popup.Object.SetActive(false);
        Tap(Middle);
        Assert.Equal(["Behind"], clicks);
    }

    [Fact]
    public void A_world_canvas_is_hit_through_the_camera_and_a_turned_element_where_it_is_seen()
    {
        var camera = Scenes.Active.Add("Camera").Add(new Camera { Size = 5 });
        // At a scale of 0.01 this is 2 x 0.2 world units around (10, 0). Turned by 90 degrees it
        // reaches 1 up and down but only 0.1 sideways, so (10, 0.9) hits and (10.9, 0) would hit
        // only if the turn were ignored.
        var arrow = NewButton("Arrow", out _).Sized(200, 20).Free(new Vector2(1000, 0));
        var canvas = Box(arrow).With(new Canvas { SortingLayer = SortingLayer.Overlay });
        canvas.Transform.LocalScale = new Vector2(0.01f);
        Scenes.Active.Add(canvas.Object);
        camera.Transform.Position = new Vector2(8, 0);
        arrow.Transform.LocalRotation = 90;

        Assert.True(UiInput.IsOverUi(camera.WorldToScreen(new Vector2(10, 0.9f))));
        Assert.False(UiInput.IsOverUi(camera.WorldToScreen(new Vector2(10.9f, 0))));
    }

    [Fact]
    public void A_drag_from_a_row_scrolls_its_list_without_clicking_and_rows_out_of_sight_are_not_hit()
    {
        var content = Box([.. Enumerable.Range(0, 6).Select(i => NewButton($"{i}", out _))]).Flowing(Flow.Column).At(Anchor.Top);
        Show(Box(content).Sized(100, 200).With(out var list, new ScrollView { Content = content }));
        // The list shows heights 260 to 460. This point, at 210, lies on a row that is cut off
        // from view.
        Assert.False(UiInput.IsOverUi(Middle - new Vector2(0, 150)));

        // Six rows of 100 in a view of 200 leave 400 to scroll. Dragging up by 100 moves the
        // position from 1, the top, to 0.75. The pressed row travels with the pointer and is still
        // under it at the release, so only the drag itself rules out a click.
        Press(Middle - new Vector2(0, 50));
        Move(Middle + new Vector2(0, 50));
        RunSeconds(0.5);
        ReleaseAt(Middle + new Vector2(0, 50));
        Assert.Empty(clicks);
        Assert.Equal(0.75, list.Position, 0.01);

        // Far more than the list is long, so it stops at its end, with the last row in the lower
        // half of the view.
        InputFeed.TurnWheel(-50);
        Tap(Middle - new Vector2(0, 50));
        Assert.Equal(["5"], clicks);
    }

    [Fact]
    public void Two_fingers_hold_two_controls_until_the_input_is_switched_off()
    {
        Show(NewButton("Left", out var left).At(Anchor.Left), NewButton("Right", out var right).At(Anchor.Right));
        InputFeed.Touch(7, TouchPhase.Began, left.Element.ScreenRect.Center);
        InputFeed.Touch(8, TouchPhase.Began, right.Element.ScreenRect.Center);
        RunFrames();
        InputFeed.Touch(7, TouchPhase.Ended, left.Element.ScreenRect.Center);
        RunFrames();
        Assert.Equal(ControlState.Pressed, right.State);

        // Switching off lets go of the second finger, so its release after switching on again is
        // no click.
        UiInput.Enabled = false;
        RunFrames();
        UiInput.Enabled = true;
        InputFeed.Touch(8, TouchPhase.Ended, right.Element.ScreenRect.Center);
        RunFrames();

        Assert.NotEqual(ControlState.Pressed, right.State);
        Assert.Equal(["Left"], clicks);
    }

    [Fact]
    public void An_upright_slider_of_whole_numbers_reports_each_stop_once()
    {
        var values = new List<float>();
        var slider = new Slider { Max = 3, WholeNumbers = true, Direction = SliderDirection.TopToBottom };
        slider.Changed += values.Add;
        Show(Box().Sized(50, 300).With(slider));

        // The slider spans heights 510 down to 210. 420 gives 0.3 x 3 = 0.9, rounded to 1; 400
        // gives 1.1, again 1 and not reported. The release point lies below the slider, which is
        // held to its maximum of 3.
        Press(Middle + new Vector2(0, 60));
        Move(Middle + new Vector2(0, 40));
        ReleaseAt(Nowhere);

        Assert.Equal([1, 3], values);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        Toggle first = new(), second = new();
        Show(Box(Box().Sized(50, 50).With(first), Box().Sized(50, 50).With(second)).Flowing(Flow.Row).With(new ToggleGroup()));

        Tap(first.Element.ScreenRect.Center);
        Tap(second.Element.ScreenRect.Center);
        // A second tap would switch a lone toggle off; in the group it stays on.
        Tap(second.Element.ScreenRect.Center);

        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }

    private Element NewButton(string name, out Button button)
    {
        button = new Button();
        button.Clicked += () => clicks.Add(name);
        return Box().Sized(100, 100).With(button);
    }
}

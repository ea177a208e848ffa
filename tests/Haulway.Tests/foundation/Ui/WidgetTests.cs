/*
 * Shows small widget trees in a test window and checks the sizes, positions, events and tints that
 * come out. Each test builds its tree, calls Show, and then acts on it or measures it.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Tests.Engine.UI;
using Mode = Haulway.Foundation.ScreenSafeAreaFitter.Mode;

namespace Haulway.Tests.Foundation;

public sealed class WidgetTests : UiTest
{
    [Theory]
    [InlineData(Mode.None, 0, 1000)]
    [InlineData(Mode.OneSided, 40, 1000)]
    [InlineData(Mode.DoubleSided, 40, 960)]
    public void The_safe_area_is_kept_on_one_side_or_on_both(Mode mode, float left, float right)
    {
        // The safe area runs from 40 to 1000, so only the left side has an inset. OneSided keeps
        // just that one, while DoubleSided repeats it on the right: 1000 - 40 = 960.
        Viewport.Resize(1000, 720, new Rect(40, 0, 960, 720));
        var area = Box().Filling().With(new ScreenSafeAreaFitter { x = mode });

        Show(area);

        Assert.Equal(left, area.ScreenRect.XMin, 0.01);
        Assert.Equal(right, area.ScreenRect.XMax, 0.01);
    }

    [Fact]
    public void A_progress_marker_stops_at_the_end_of_its_area()
    {
        var marker = Box().At(Anchor.Left);
        var area = Box(marker).Sized(200);
        Show(area.With(out var progress, new ProgressSlider { sliderAreaRectTransform = area, sliderRectTransform = marker }));

        progress.value = 1.5f;

        // Only the marker is held back at the edge; the value itself stays 1.5.
        Assert.Equal((1.5f, area.ScreenRect.XMax), (progress.value, marker.ScreenRect.X));
    }

    [Fact]
    public void A_capped_fitter_limits_only_the_side_it_is_told_to()
    {
        var fitted = Box(Box().Sized(800, 500))
            .With(new CustomContentSizeFitter { isMaxWidthEnabled = true, maxWidth = 600, maxHeight = 100 });

        Show(fitted);

        // The width is cut from 800 to 600. The height keeps its 500 despite maxHeight, because
        // only the width limit is enabled.
        Assert.Equal(new Vector2(600, 500), fitted.Size);
    }

    [Fact]
    public void A_held_button_is_let_go_wherever_the_pointer_has_wandered()
    {
        var heard = new List<string>();
        Show(Box().Sized(50, 50)
            .With(new UpDownButton { onButtonDown = () => heard.Add("down"), onButtonUp = () => heard.Add("up") }));

        Press(Viewport.Size / 2);
        ReleaseAt(Vector2.One);

        Assert.Equal(["down", "up"], heard);
    }

    [Fact]
    public void The_words_on_a_disabled_button_fade_with_it_while_the_game_is_paused()
    {
        Show(Box(Text(out var words, "Buy")).With(out var button, new ExtendedButton()));
        // With game time stopped, the fade can finish only if it runs on unscaled time.
        Time.Scale = 0;

        button.Interactable = false;
        RunSeconds(0.2);

        Assert.Equal(button.Tints.Disabled, words.Tint);
    }
}

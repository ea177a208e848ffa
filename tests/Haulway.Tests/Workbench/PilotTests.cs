/*
 * Checks that the pilot, which plays the game for other tests, refuses taps a player could not
 * make and passes on faults. Every test starts its own game and loads an empty scene, so the
 * screen holds only what Show puts there. Buttons made by the Button helper add their name to a
 * shared list, which tells what was really tapped.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Workbench;

namespace Haulway.Tests.Workbench;

/// <summary>Every playing test trusts the pilot to fail where a player would.</summary>
public sealed class PilotTests : IDisposable
{
    private readonly Pilot game = Pilot.Start();
    private readonly List<string> taps = [];

    public PilotTests()
    {
        Scenes.Register("Trial", _ => { });
        Scenes.Load("Trial");
        game.WaitForScene("Trial");
    }

    [Theory]
    [InlineData("Hidden", "it is not shown")]
    [InlineData("Disabled", "disabled")]
    [InlineData("Covered", "covered by Screen/Lid")]
    [InlineData("Outside", "out of reach")]
    public void A_control_that_a_player_could_not_tap_is_refused(string name, string reason)
    {
        // The lid comes after the covered button at the same anchor and so lies over it; y: 500
        // pushes the last button out of the window.
        Show(
            Button("Hidden").Hidden(),
            Button("Disabled").Disabled().At(Anchor.Left),
            Button("Covered").At(Anchor.Right),
            Ui.Plate(Theme.Shade).Named("Lid").Sized(200, 200).At(Anchor.Right).Catching(),
            Button("Outside").At(Anchor.Top, y: 500));

        Assert.Contains(reason, Assert.Throws<PilotException>(() => game.Tap(name)).Message);
        Assert.Empty(taps);
    }

    [Fact]
    public void A_row_is_counted_among_the_shown_rows_and_scrolled_to()
    {
        var rows = Enumerable.Range(0, 20).Select(row => Ui.Row(Button($"{row}").Named("Buy"))).ToList();
        // Row 0 stays shown without its button and still counts as a row, while the hidden
        // template row does not. Index 1 is therefore the button named 1.
        rows[0].Object.Children[0].SetActive(false);
        Show(Ui.Scroll(out _, [Ui.Row(Button("template").Named("Buy")).Hidden(), .. rows]).Sized(300, 200));

        // Row 17 needs scrolling down and row 2 scrolling back up.
        game.TapInRow(1, "Buy").TapInRow(17, "Buy").TapInRow(2, "Buy");

        Assert.Equal(["1", "17", "2"], taps);
    }

    [Fact]
    public void An_exception_in_the_game_or_a_wait_in_vain_fails_the_test()
    {
        Show(Ui.Button("Faulty", Icons.Accept, () => throw new InvalidOperationException("a fault")));

        Assert.Contains("a fault", Assert.Throws<GameFaultException>(() => game.Tap("Faulty")).Message);
        // The faulty button never adds to taps, so the wait must run out, and the message quotes
        // the condition.
        Assert.Contains("taps.Count > 0", Assert.Throws<PilotException>(() => game.WaitUntil(() => taps.Count > 0, 1)).Message);
    }

    public void Dispose() => game.Dispose();

    private Element Button(string name) => Ui.Button(name, Icons.Accept, () => taps.Add(name));

    private void Show(params ReadOnlySpan<Element?> elements)
    {
        Scenes.Active.Add(Ui.Screen("Screen", UiLayer.Hud, elements).Object);
        // Runs the game on, so that the elements are laid out before the pilot looks for them.
        game.Frames();
    }
}

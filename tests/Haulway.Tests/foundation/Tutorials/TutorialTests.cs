/*
 * Plays the garage tour through a Pilot whose player has not completed it. The tests follow its
 * steps, typing speed, skipping of steps and muting of the global volume, both when it is finished
 * and when it is destroyed midway.
 */
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Workbench;

namespace Haulway.Tests.Foundation;

public sealed class TutorialTests
{
    private const float Volume = 0.4f;

    /// <summary>
    /// The volume is neither zero nor full, so a test can tell a restored setting from silence or
    /// from a reset to 1.
    /// </summary>
    private static PilotSetup Untaught =>
        Profiles.InGarage(edit: player => (player.isGarageTutorialCompleted, player.volume) = (false, Volume));

    [Fact]
    public void The_garage_tour_shows_every_step_in_silence_and_is_not_shown_again()
    {
        using var game = Pilot.Start(Untaught);
        foreach (var step in ContentFolder.Read<Tutorial.TutorialElement[]>("tutorials/GarageTutorial.yaml"))
        {
            Assert.True(game.ShowsKey(step.textKey), step.textKey);
            Assert.Equal(0, CrossPlatformAudioSource.globalVolume);
            foreach (var name in step.objectNames)
            {
                // Each spotlight copy must lie over its original to within a tenth of a unit and
                // hold no Control of its own.
                var (original, copy) = (game.Find(name).Require<Element>(), game.Find($"Spotlight/{name}").Require<Element>());
                Assert.True((original.ScreenRect.Min - copy.ScreenRect.Min).Length() < 0.1f, name);
                Assert.Null(copy.Object.GetInChildren<Control>());
            }
            game.FinishTutorialStep();
        }

        Assert.Equal(Volume, CrossPlatformAudioSource.globalVolume);
        Assert.False(game.Restart().IsShown("GarageTutorial"));
    }

    [Fact]
    public void Typing_takes_a_second_for_fifty_letters_and_a_tap_does_not_shorten_it()
    {
        using var game = Pilot.Start(Untaught);
        var tutorial = Scenes.Find<Tutorial>()!;

        // At 0.02 seconds a letter, fifty letters take one second. This wait stops 0.3 seconds
        // short of the end, and the 0.4 below passes it by 0.1, so a tap that hurried the typing
        // would show here.
        game.TapAt(Viewport.Size / 2).Wait(tutorial.text.PlainText.Length * 0.02 - 0.3);
        Assert.False(tutorial.isWaitingForTap);

        Assert.True(game.Wait(0.4).ShowsKey("GarageTutorialWelcome") && tutorial.isWaitingForTap);
    }

    [Fact]
    public void A_step_is_skipped_only_when_its_first_control_is_missing()
    {
        using var game = Pilot.Start(Untaught);
        game.Find("Money").SetActive(false);
        game.Find("Right").SetActive(false);

        game.FinishTutorialStep();

        Assert.True(game.ShowsKey("GarageTutorialBrowse"));
        Assert.Single(game.FindAll("Spotlight"));
    }

    [Fact]
    public void A_tour_cut_short_gives_the_sound_back()
    {
        using var game = Pilot.Start(Untaught);

        game.Find("GarageTutorial").Destroy();
        game.Frames();

        Assert.Equal(Volume, CrossPlatformAudioSource.globalVolume);
        // An interrupted tour does not count as completed.
        Assert.False(Player.instance.isGarageTutorialCompleted);
    }
}

/*
 * Walks through the gallery's shots and collects layout faults at several window sizes and in each
 * available language. Every shot is first taken in English, where texts that follow a language
 * change are inspected in the other languages on the spot. Texts written only once need a fresh
 * run per language, so the main test picks a small set of shots that covers them. The shared seen
 * set then shows which long texts no picture contained, and faults gathers everything for one
 * report at the end.
 */
using System.Globalization;
using Haulway.Desktop;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Workbench;

namespace Haulway.Tests.Foundation;

public sealed class TextFitTests
{
    /// <summary>
    /// Only texts longer than this must appear in some picture; one of exactly 24 characters is
    /// exempt.
    /// </summary>
    private const int LongTextLength = 24;

    // The pilot plays on in the last one.
    private static readonly WindowSize[] Sizes = [new(960, 540), new(1024, 768), new(2560, 1080), new(1280, 720)];

    // No screen has the first, and the second waits for a drawbar trailer that lacks one of the bodies.
    private static readonly string[] NeverShown = ["AnalyticsExplanation", "GarageNeedsSameBody"];

    // Shown only over a promotion video, which the gallery plays only where there is an ffmpeg to make one.
    private static readonly string[] OverAVideo = ["PromoHint"];

    private readonly EnglishTexts english = new();
    private readonly HashSet<Sighting> seen = [];
    private readonly List<string> faults = [];

    private static IEnumerable<DeviceLanguage> Translations => Localization.availableLanguages.Except([DeviceLanguage.English]);

    [Fact]
    public void Every_screen_of_the_gallery_fits_every_window_in_every_language()
    {
        // ToDictionary takes all the shots at once, so seen is complete before the loop below
        // starts and before unseen is worked out.
        var writtenOnce = GalleryCommand.AllShots.Where(shot => !shot.IsScenery).ToDictionary(shot => shot, VisitInEnglish);

        // A text that its scene writes only once needs a run in each language, but not for every shot that shows it.
        while (writtenOnce.MaxBy(visit => visit.Value.Count) is (var shot, { Count: > 0 } covered))
        {
            // The shot with the most uncovered texts goes first. If A writes {x, y} and B writes
            // {y}, A is run in each language, B is left with nothing and the loop ends.
            foreach (var language in Translations)
                (shot with { Setup = shot.Setup with { SystemLanguage = TagOf(language) } }).Take(InspectAtEverySize);
            // The shot has to leave the dictionary before the subtraction, or its set would be
            // subtracted from itself and emptied while others still need it.
            writtenOnce.Remove(shot);
            foreach (var left in writtenOnce.Values)
                left.ExceptWith(covered);
        }

        var unseen = english.KeysLongerThan(LongTextLength).Except(seen.Select(sighting => sighting.Key)).Except(NeverShown);
        if (TestVideo.Bytes is null)
            unseen = unseen.Except(OverAVideo);
        faults.AddRange(unseen.Select(key => OverAVideo.Contains(key)
            ? $"No picture of the gallery shows {key}, which is shown over a promotion video that ffmpeg made"
            : $"No picture of the gallery shows {key}"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_inspection_sees_each_kind_of_fault()
    {
        using var game = Pilot.Start(Profiles.InGarage());
        Scenes.Active.Add(Ui.Screen("Faulty", UiLayer.Window,
            Ui.Text().Reading("Too long").Sized(20).At(Anchor.Top),
            Ui.Text().Reading("한").At(Anchor.Bottom),
            Ui.Text().Reading("Outside").At(Anchor.Left, x: -20),
            Ui.Text().Reading("Under").At(Anchor.Center),
            Ui.Text().Reading("Over").At(Anchor.Center, x: 30),
            Ui.Row(Ui.Coin(), Ui.Coin()).Sized(20).At(Anchor.Right)).Object);

        // Assert.Collection wants exactly these five faults in this order, so a further fault in
        // the staged screen fails the test too.
        Assert.Collection(game.LayoutFaults(),
            fault => Assert.Matches("Too long.* is clipped", fault),
            fault => Assert.EndsWith("has no glyph for U+D55C", fault),
            fault => Assert.EndsWith("Row is overfull", fault),
            fault => Assert.Matches("Outside.* leaves the window", fault),
            fault => Assert.Matches("Under.* overlaps .Over", fault));
    }

    /// <summary>
    /// Searches for a tag that LanguageCodes maps to the language, and throws if no neutral culture
    /// has one.
    /// </summary>
    private static string TagOf(DeviceLanguage language) => CultureInfo.GetCultures(CultureTypes.NeutralCultures)
        .Select(culture => culture.Name).First(tag => LanguageCodes.Parse(tag) == language);

    /// <returns>The texts that would not follow a change of language.</returns>
    private HashSet<Sighting> VisitInEnglish(Shot shot)
    {
        var writtenOnce = new HashSet<Sighting>();
        shot.Take((game, picture) =>
        {
            var sightings = Sightings();
            writtenOnce.UnionWith(sightings.Where(sighting => !sighting.FollowsLanguage));
            InspectAtEverySize(game, picture);
            // Translating in place is repeated only when the picture holds a sighting not met
            // before. That is why seen is extended after this check and not before it.
            if (!seen.IsSupersetOf(sightings.Where(sighting => sighting.FollowsLanguage)))
                InspectTranslatedOnTheSpot(game, picture);
            seen.UnionWith(sightings);
        });
        return writtenOnce;
    }

    /// <summary>
    /// Labels without a lowercase letter, such as plain figures, are left out. A label with
    /// LocalizedText names its key itself; for others the key is found from the English words,
    /// which may match several keys or none. This only works while the game shows English.
    /// </summary>
    private List<Sighting> Sightings() =>
    [
        .. from label in Scenes.FindAll<Label>()
           where label.PlainText.Any(char.IsLower)
           let following = label.Object.Get<LocalizedText>()
           from key in following is null ? english.KeysIn(label.PlainText) : [following.key]
           select new Sighting($"{label.Object}", key, following is not null),
    ];

    private void InspectTranslatedOnTheSpot(Pilot game, string picture)
    {
        foreach (var language in Translations)
        {
            Localization.currentLanguage = language;
            InspectAtEverySize(game, picture);
        }
        // Later pictures of the same shot are matched against English words, so the language has
        // to be put back.
        Localization.currentLanguage = DeviceLanguage.English;
    }

    private void InspectAtEverySize(Pilot game, string picture)
    {
        foreach (var size in Sizes)
        {
            faults.AddRange(game.Resize(size.Width, size.Height).LayoutFaults()
                .Select(fault => $"{picture}, {Localization.currentLanguage}, {size}: {fault}"));
        }
    }

    /// <summary>A text in one place of the interface, and whether it changes by itself when the language does.</summary>
    private sealed record Sighting(string Place, string Key, bool FollowsLanguage);
}

/*
 * Builds a window of achievement cards, three to a row, from the fixed ladders in Families and the
 * percentages the service reports. Show opens the window with an empty body and only then asks the
 * service; the answer fills the body with an error paragraph or with the result of List. List
 * joins each rung to its share of completion, writes the tally into the title and lets Card draw
 * the rung. Shares are fractions here, and a rung counts as unlocked from 1 upwards.
 */
using System.Numerics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.LocalServices.GameServices;
using Haulway.Services;

namespace Haulway.LocalServices.Screens;

/// <summary>Every achievement, with how far the player has come.</summary>
internal static class AchievementsScreen
{
    private const float Width = 920;
    private const float ListHeight = 472;
    private const float CardHeight = 88;
    private const float BarThickness = 6;
    private const int Columns = 3;

    private static readonly Family[] Families = [
        new(AchievementLadder.deliveredTons, "weight", "AchievementTons", "AchievementFirstCargo"),
        new(AchievementLadder.drivenKilometres, "speed", "AchievementKilometres"),
        new(AchievementLadder.completedOrders, "flag", "AchievementOrders", "AchievementFirstOrder"),
        new(AchievementLadder.repairedRoads, "repair", "AchievementRoads", "AchievementFirstRoad"),
    ];

    public static void Show(LocalGameServices services)
    {
        var overlay = new Overlay();
        var title = Ui.Title(Icons.Trophy, Ui.Heading("Achievements").Growing(), Ui.Quiet(out var tally));
        var body = Ui.Column().Sized(height: ListHeight);
        overlay.Open(Ui.Window("AchievementsScreen", Width, title, overlay.Closing(), body));

        services.LoadAchievements(achievements =>
        {
            // The answer comes through a callback, and the player may have closed the window by
            // then.
            if (!overlay.IsOpen)
                return;
            // Null means that loading failed. Otherwise percentages become fractions, 50 turning
            // into 0.5, and ids must be unique because ToDictionary throws on a repeated key.
            if (achievements is null)
                body.Holding(Ui.Paragraph("LoadingError").Growing());
            else
                body.Holding(List(achievements.ToDictionary(each => each.id, each => each.percentCompleted / 100), tally));
        });
    }

    private static Element List(Dictionary<string, double> shares, Label tally)
    {
        // The ladders decide which cards appear, in their own order. A rung the service did not
        // report gets a share of 0, so it still shows as locked and counts in the total.
        var all = Families
            .SelectMany(
                family => family.Ladder.rungs, (family, rung) => (family, rung.target, share: shares.GetValueOrDefault(rung.id)))
            .ToList();
        tally.Text = Localization.GetString("AchievementsUnlocked", all.Count(each => each.share >= 1), all.Count);

        var cards = all.Select(each => Card(each.family, each.target, (float)each.share));
        var rows = cards.Chunk(Columns).Select(row => Ui.Row(row).Spaced(Theme.Gap).Aligning(across: Align.Stretch));
        return Ui.Scroll(out _, [.. rows]).Growing();
    }

    private static Element Card(Family family, int target, float share)
    {
        var isUnlocked = share >= 1;
        // A family without a FirstKey, such as the kilometres one, must have no rung with a target
        // of 1.
        var name = target == 1 ? Localization.GetString(family.FirstKey!) : Localization.GetString(family.Key, target);
        var fill = Ui.Plate(isUnlocked ? Theme.Good : Theme.Accent, BarThickness)
            .Between(Anchor.BottomLeft, new Vector2(share, 1));
        var bar = Ui.Plate(Theme.Sunken, BarThickness).Sized(height: BarThickness).Holding(share > 0 ? fill : null);
        // Rounding to three places before the floor hides float error: a product of 28.999998
        // reads as 29 and not 28, while 28.6 still reads as 28.
        var state = isUnlocked
            ? Ui.Icon(Icons.Accept, Theme.Good, Theme.SmallIconSize)
            : Ui.Quiet().Reading(Numbers.Write($"{Math.Floor(Math.Round(share * target, 3))} / {target}"));

        return Ui.Row(
                Badge.Of(Icons.Named(family.Icon), isUnlocked ? Theme.Accent : Theme.QuietText, Theme.Target),
                Ui.Column(
                        Ui.Text().FontSize(Theme.CompactFont).Strong().Reading(name).Wrapping(),
                        Ui.Row(bar.Growing(), state).Spaced(Theme.Gap))
                    .Spaced(Theme.Gap).Growing())
            .Named("Achievement").AtLeast(height: CardHeight).Padded(Theme.WideGap, Theme.Gap).OnPanel(Theme.Raised).Growing();
    }

    /// <summary>How a ladder's achievements are drawn and named; a rung with a target of 1 has a name of its own.</summary>
    private sealed record Family(AchievementLadder Ladder, string Icon, string Key, string? FirstKey = null);
}

/*
 * Builds the element tree of the club's window and hands the elements that change later to
 * OffroadClubWindow through out parameters. Create makes the window object first, then the table
 * of rows, the title and the sign-in prompt, and attaches the object to the finished tree. The
 * texts, pictures and visibility of the rows are left to the window, which fills them once it is
 * enabled and the player is signed in.
 */
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>The off-road club's window: a table of routes, or a prompt to sign in.</summary>
public static class OffroadClubLayout
{
    /// <summary>One for each surface.</summary>
    public const int MaxRoutes = 4;

    private const float Width = 920;
    private const float PictureWidth = 110;
    private const float PictureHeight = 66;
    private const float RecordWidth = 108;
    private const float RideButtonWidth = 148;
    /// <summary>
    /// One square button and two ride buttons with the two gaps between them, so that the empty box
    /// in the headings is as wide as the buttons of a row.
    /// </summary>
    private const float ButtonsWidth = Theme.ButtonHeight + 2 * (Theme.Gap + RideButtonWidth);

    /// <summary>Hidden until <see cref="OffroadClubWindow.Enable"/>.</summary>
    public static Element Create(out OffroadClubWindow window)
    {
        // Made before the elements, because their click handlers hold on to it; the loop below
        // fills the array.
        window = new OffroadClubWindow { items = new OffroadClubWindow.Item[MaxRoutes] };
        var table = Ui.Paper(Headings());
        for (var i = 0; i < MaxRoutes; i++)
            table.Holding(RouteRow(window, i, out window.items[i]).InInk());

        var title = Ui.Title(
            Icons.Flag,
            Ui.Heading("Dureviz Aded").Growing(),
            Ui.Spinner(out window.loadingIndicator, Theme.IconSize));
        var body = Ui.Column(table, Ui.Quiet("ClubHint").Wrapping().TextAligned(Align.Center)).Out(out window.body);
        return Ui.Window("OffroadClubWindow", Width, title, null, body, SignInPrompt(window)).With(window).Hidden();
    }

    /// <summary>
    /// The surface's name picks the picture, so the names in Road.Type and in routes.svg must
    /// agree.
    /// </summary>
    internal static Sprite PictureOf(Road.Type surface) => Sprite.Load("services/routes.svg", surface.ToString());

    private static Element Headings() =>
        Ui.Row(
                Ui.Quiet("RoadType").Growing(),
                Ui.Quiet("PlayerRecord").Wrapping().Sized(RecordWidth),
                Ui.Quiet("BestRecord").Wrapping().Sized(RecordWidth),
                Ui.Box("Buttons").Sized(ButtonsWidth))
            .Padded(0, Theme.Gap);

    private static Element RouteRow(OffroadClubWindow window, int index, out OffroadClubWindow.Item item)
    {
        // The handlers capture index, a parameter, so each row keeps its own number. Had they
        // captured the loop's i in Create, they would share one variable, which stands at 4 by the
        // time of a click.
        var buttons = Ui.Row(
            Ui.Button("Leaderboard", Icons.Leaderboard, () => window.LeaderboardButton_Click(index))
                .Square(Theme.ButtonHeight).Out(out Button leaderboard),
            Ui.Button("RandomRide", () => window.StartRandomRide(index), RideCaption(Icons.Dice, "RandomRide"))
                .Padded(Theme.WideGap, 0).Sized(RideButtonWidth).Out(out Button random),
            Ui.PrimaryButton("DailyRide", () => window.StartButton_Click(index), RideCaption(Icons.Play, "DailyRide"))
                .Padded(Theme.WideGap, 0).Sized(RideButtonWidth).Out(out Button start));
        var row = Ui.TableRow(
            Ui.Picture(null).Sized(PictureWidth, PictureHeight).Out(out Image picture),
            Ui.Text(out var roadType).Strong().Wrapping().Growing(),
            Ui.Text(out var playerRecord).Sized(RecordWidth),
            Ui.Text(out var bestRecord).Sized(RecordWidth),
            buttons.Spaced(Theme.Gap));

        // Passed by position: the labels share one type and so do the buttons, so a swapped pair
        // would still compile and show or disable the wrong one.
        item = new(row.Object, picture, roadType, playerRecord, bestRecord, leaderboard, random, start);
        // Stays hidden until UpdateItems pairs the row with a route.
        return row.Named("Route").Padded(0, Theme.WideGap).Hidden();
    }

    private static Element[] RideCaption(Sprite icon, string key) =>
        [Ui.Icon(icon, size: Theme.SmallIconSize), Ui.Caption(key).FontSize(Theme.CompactFont).Wrapping()];

    private static Element SignInPrompt(OffroadClubWindow window) =>
        Ui.Column(
                Ui.Row(Poster(Road.Type.Dirt), Poster(Road.Type.Sand), Poster(Road.Type.Rock)),
                Ui.Paragraph("NeedConnectToPlayGames"),
                Ui.PrimaryButton("SignIn", Icons.User, window.PlayGamesButton_Click, "PlayGamesSignIn"))
            .Spaced(Theme.WindowPadding).Padded(Theme.WindowPadding).Aligning(across: Align.Center).Out(out window.signInPrompt);

    private static Element Poster(Road.Type surface) => Ui.Picture(PictureOf(surface)).Sized(2 * PictureWidth, 2 * PictureHeight);
}

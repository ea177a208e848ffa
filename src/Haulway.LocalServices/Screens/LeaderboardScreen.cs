/*
 * Shows one leaderboard in a window with a tab per period, and pages through it on demand.
 * Choosing a tab runs Load, which asks for the top scores; WithNames then fetches the user
 * profiles, and ShowFirst refills the sheet. Append adds the rows and, while there is a further
 * page, a button that loads it and calls Append again. Both the scores and the names arrive by
 * callback, so each step checks that its target still exists before it draws.
 */
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.LocalServices.GameServices;
using Haulway.Services;

namespace Haulway.LocalServices.Screens;

/// <summary>The service's own view of one leaderboard, with a tab for each period.</summary>
internal sealed class LeaderboardScreen
{
    private const int RowsPerPage = 25;
    private const float Width = 640;
    private const float SheetHeight = 420;
    private const float RankWidth = 48;
    private const float OwnRowOpacity = 0.25f;

    private readonly Overlay overlay = new();
    private readonly LocalGameServices services;
    private readonly string boardId;
    private readonly Element sheet = Ui.Paper().Sized(height: SheetHeight);

    private LeaderboardScreen(LocalGameServices services, string boardId) => (this.services, this.boardId) = (services, boardId);

    public static void Show(LocalGameServices services, string boardId, ScoreSpan span) =>
        new LeaderboardScreen(services, boardId).Open(span);

    private void Open(ScoreSpan firstSpan)
    {
        var tabs = Ui.Row().With(new ToggleGroup());
        foreach (var span in Enum.GetValues<ScoreSpan>())
        {
            tabs.Holding(Ui.Tab(span.ToString(), out var tab, isOn => Load(span, isOn), Ui.Caption($"Span{span}")).Growing());
            // Set without notifying, because Open loads the first period itself once the window is
            // up; a notification would ask for it twice.
            tab.SetSilently(span == firstSpan);
        }

        var title = Ui.Title(Icons.Leaderboard, Ui.Heading().Reading(LocalGameServices.TitleOf(boardId)));
        overlay.Open(Ui.Window("LeaderboardScreen", Width, title, overlay.Closing(), tabs, sheet));
        Load(firstSpan, isChosen: true);
    }

    // The service answers in the order it was asked, so the last answer is that of the tab chosen last.
    private void Load(ScoreSpan span, bool isChosen)
    {
        // A tab also reports being switched off, and that must not load anything.
        if (isChosen)
            services.LoadScores(
                boardId, ScoreStart.Top, RowsPerPage, ScoreCollection.Public, span, page => WithNames(page, ShowFirst));
    }

    /// <summary>
    /// The player's own id is asked for as well, since the pinned row may need a name that belongs
    /// to nobody on the page. If the profiles cannot be loaded, the page is replaced by the invalid
    /// one, so that a first page ends in the error text.
    /// </summary>
    private void WithNames(ScorePage page, Action<ScorePage, SocialUserProfile[]> show) =>
        services.LoadUsers([services.localUserId, .. page.scores.Select(score => score.userID)], users =>
        {
            if (overlay.IsOpen)
                show(users is null ? ScorePage.invalid : page, users ?? []);
        });

    private void ShowFirst(ScorePage page, SocialUserProfile[] users)
    {
        // An empty page has two meanings: a valid one has no scores yet, an invalid one failed to
        // load.
        if (page.scores.Length == 0)
        {
            Overlay.Refill(sheet, Ui.Paragraph(page.isValid ? "NoScoresYet" : "LoadingError").Growing().InInk());
            return;
        }

        // The player's row is pinned only when it lies below the loaded page: if the page ends at
        // rank 25, rank 40 is pinned and rank 12 is already in the list. Without an own score the
        // comparison with null is false, and nothing is pinned.
        var isOwnScoreFurtherDown = page.playerScore?.rank > page.scores[^1].rank;
        var pinned = isOwnScoreFurtherDown ? Row(page.playerScore!, users).Inset(new Insets(0, 0, Theme.WideGap, 0)) : null;
        Overlay.Refill(sheet, Ui.Scroll(out var list).Growing(), pinned);
        Append(list.Content.Spaced(0), page, users);
    }

    private void Append(Element list, ScorePage page, SocialUserProfile[] users)
    {
        list.Holding([.. page.scores.Select(score => Row(score, users))]);
        if (page.nextPage is null)
            return;

        var more = Ui.Button("More", Icons.Down, null, "MoreScores").Out(out Button button);
        button.Clicked += () =>
        {
            // Hidden before the request, so that the same page cannot be asked for twice and the
            // new rows follow directly on the old ones.
            more.Hidden();
            services.LoadMoreScores(page.nextPage, RowsPerPage, next => WithNames(next, (loaded, names) =>
            {
                // Another tab may have refilled the sheet in the meantime; rows of the old period
                // must not be added to a list that is gone.
                if (!list.IsGone)
                    Append(list, loaded, names);
            }));
        };
        list.Holding(more);
    }

    private Element Row(SocialScore score, SocialUserProfile[] users)
    {
        // A user whose profile was not returned gets an empty name, and the row still shows rank
        // and score.
        var name = Ui.Text().Reading(Array.Find(users, user => user.id == score.userID)?.userName ?? "").Growing();
        var rank = score.rank == 1
            ? Ui.Icon(Icons.Trophy, size: Theme.SmallIconSize)
            : Ui.Quiet().Reading(Numbers.Write(score.rank));
        var isOwn = score.userID == services.localUserId;
        return Ui.TableRow(
                isOwn ? Ui.Plate(Theme.Accent.WithAlpha(OwnRowOpacity)).Filling() : null,
                Ui.Box("Rank", rank).Sized(RankWidth),
                isOwn ? name.Strong() : name,
                Ui.Text().Strong().Reading(score.formattedValue))
            .Named("Score").Padded(new Insets(0, 0, Theme.WideGap, 0)).InInk();
    }
}

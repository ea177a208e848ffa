/*
 * Shows one club's routes with today's scores and starts rides on them. Enable stores the club
 * before it activates the window, because OnEnable refreshes the rows from it. Refresh asks the
 * social platform whether the player is signed in and shows either the prompt or the rows, whose
 * scores ShowRecord writes as the answers arrive. A random ride starts at once, while a daily ride
 * first waits for the network time.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Services;

namespace Haulway.WorldMap;

/// <summary>The off-road club's routes with the day's records. A ride starts here when the truck stands at the club.</summary>
public sealed class OffroadClubWindow : MapWindow
{
    private const float MetresPerKilometre = 1000;

    internal Item[] items = null!;
    internal SceneObject body = null!;
    internal SceneObject signInPrompt = null!;
    internal CircularLoadingIndicator loadingIndicator = null!;

    private OffroadClub offroadClub = null!;

    public void Enable(OffroadClub offroadClub)
    {
        this.offroadClub = offroadClub;
        Object.SetActive(true);
    }

    /// <summary>
    /// A row's number is also the route's index, because UpdateItems pairs rows and routes in
    /// order.
    /// </summary>
    public void LeaderboardButton_Click(int itemIndex) =>
        SocialPlatform.current.ShowLeaderboardUI(offroadClub.routes[itemIndex].leaderboardId, SocialTimeScope.Today);

    public void StartButton_Click(int itemIndex) => StartDailyRide(itemIndex);

    public void StartDailyRide(int routeIndex)
    {
        // Drops a request that is still waiting for the time, so that pressing twice does not
        // start two rides.
        StopAllRoutines();
        StartRoutine(DailyRideRoutine(offroadClub.routes[routeIndex]));
    }

    public void StartRandomRide(int routeIndex) => StartRide(new OffroadRideData(offroadClub.routes[routeIndex]));

    public void PlayGamesButton_Click() =>
        SocialPlatformInitializer.Initialize((isSuccess, cloudProfile) =>
        {
            // A failed sign-in leaves the prompt in place, so the player can try again.
            if (!isSuccess)
                return;

            GameStarter.ContinueAfterSignIn(cloudProfile);
            if (cloudProfile is null)
                Refresh();
        });

    public void OnPlayGamesAuthenticateStateChanged(bool isAuthenticated)
    {
        body.SetActive(isAuthenticated);
        signInPrompt.SetActive(!isAuthenticated);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        loadingIndicator.SetActive(false);
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The next club may have fewer routes: after one with four, a club with two must not show
        // two old rows.
        foreach (var item in items)
            item.rowObject.SetActive(false);
    }

    private static void StartRide(OffroadRideData ride) => Game.StartDrive(Game.GameModeType.OffroadRide, ride);

    private IEnumerable<Wait> DailyRideRoutine(OffroadClub.Route route)
    {
        var time = new NetworkDateTime();
        loadingIndicator.SetActive(true);
        yield return Wait.For(StartRoutine(time.Get()));
        loadingIndicator.SetActive(false);
        // There is no fallback to the device's clock, as a wrong date would give a course that
        // differs from the one on today's board.
        if (!time.isSuccess)
        {
            PopupMessage.Show(Localization.GetString("ConnectionError"));
            yield break;
        }

        // Seeded by the leaderboard's day, so that everyone on today's board has driven the same course.
        var boardTime = LeaderboardTime.FromUtc(time.gmtNow);
        // A date's ticks do not fit an int, so unchecked keeps the low 32 bits. The same date
        // gives the same seed, and the next day's lies 711,573,504 further on, wrapping round on
        // overflow.
        StartRide(new OffroadRideData(route, unchecked((int)boardTime.Date.Ticks), Clock.UtcNow, boardTime));
    }

    private void Refresh()
    {
        var isAuthenticated = SocialPlatform.current.isAuthenticated;
        OnPlayGamesAuthenticateStateChanged(isAuthenticated);
        if (isAuthenticated)
            UpdateItems();
    }

    private void UpdateItems()
    {
        var social = SocialPlatform.current;
        // Zip stops at the shorter side: with three routes the fourth row stays hidden, and a
        // fifth route would get no row.
        foreach (var (route, item) in offroadClub.routes.Zip(items))
        {
            item.picture.Sprite = OffroadClubLayout.PictureOf(route.roadType);
            item.roadTypeText.Text = Localization.GetString(route.roadType.ToString());
            item.playerRecordText.Text = item.bestRecordText.Text = Localization.GetString("Loading");
            social.LoadPlayerScore(route.leaderboardId, SocialTimeScope.Today, score => ShowRecord(item.playerRecordText, score));
            social.LoadBestScore(route.leaderboardId, SocialTimeScope.Today, score => ShowRecord(item.bestRecordText, score));
            item.leaderboardButton.Interactable = social.isAuthenticated;
            item.startButton.Interactable = item.randomRideButton.Interactable = offroadClub.isPlayerHere;
            item.rowObject.SetActive(true);
        }
    }

    private void ShowRecord(Label label, SocialScore? score)
    {
        // The answer may come after the window is gone, when the label must not be touched. A
        // score of 2500 shows as 2.5 km, and a missing score as 0.
        if (!IsGone)
            label.Text = Numbers.Write($"{(score?.value ?? 0) / MetresPerKilometre} {Localization.GetString("km")}");
    }

    /// <summary>The table's row for one route.</summary>
    internal sealed record Item(
        SceneObject rowObject,
        Image picture,
        Label roadTypeText,
        Label playerRecordText,
        Label bestRecordText,
        Button leaderboardButton,
        Button randomRideButton,
        Button startButton);
}

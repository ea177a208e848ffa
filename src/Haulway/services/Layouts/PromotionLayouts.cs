/*
 * Builds the money-for-ad button, the window of other games and the overlay for promotion videos.
 * The first two are added to a row that the caller owns, and their buttons start hidden. Video
 * returns a separate object and passes its platform component out, for the ads manager to use.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>Where the game offers an ad or promotes its sister titles.</summary>
internal static class PromotionLayouts
{
    private const int MoneyForAd = 250;
    private const float OtherGamesWidth = 560;

    public static void AddMoneyForAd(Element buttons)
    {
        // The component is attached to the row and not to the button, which starts hidden and
        // disabled.
        var bonus = new MoneyForAdBonus { _amount = MoneyForAd };
        var button = Ui.PrimaryButton("MoneyForAd", bonus.OnButtonClick, Ui.Icon(Icons.Ad), Ui.Caption(out bonus._text))
            .AtLeast(height: Theme.Target).Sized(height: Theme.Target);
        buttons.Holding(button.Out(out bonus._button).Disabled().Hidden()).With(bonus);
    }

    public static void AddOtherGames(Element buttons)
    {
        var games = Deployment.current.otherGames;
        var promo = new VantrelPromo { _links = games };
        // The position that Select gives is the position in games, which the component also
        // receives as _links. Sorting or filtering only one of them would make a button open the
        // wrong game.
        var list = Ui.Scroll(out _, [.. games.Select((game, i) => GameLink(game.title, () => promo.OnButtonClick(i)))]);
        var title = Ui.Title(Icons.Games, Ui.Heading("OtherGames"));
        var window = Ui.Window("OtherGamesWindow", OtherGamesWidth, title, null, list).Hidden();
        var open = Ui.IconButton("OtherGames", Icons.Games, () => window.Object.SetActive(true)).Out(out promo._openButtonObject);
        buttons.Holding(open.Hidden(), window).With(promo);
    }

    public static SceneObject Video(out CrossPromoAdsPlatform platform)
    {
        // The platform starts disabled, and nothing in this method enables it.
        platform = new CrossPromoAdsPlatform { _videoPlayer = Sdks.videoPlayer, Enabled = false };
        var bar = Ui.Title(
            Icons.Ad,
            Ui.Text("Advertisement").Strong(),
            Ui.Text("PromoHint").Colored(Theme.QuietText).Wrapping().Growing(),
            Ui.PrimaryButton("Continue", Icons.Accept, platform.OnCloseButtonClick, "CloseAd")
                .Out(out platform._closeButtonObject).Hidden());
        // The view and the platform are given the same player, so the one shows what the other
        // plays.
        var video = Ui.Box("Video").With(new VideoView(Sdks.videoPlayer)).Clickable(platform.OnAdClick);
        var viewport = Ui.Screen(
            "PromoVideo",
            UiLayer.Advertisement,
            Ui.Plate(Theme.Sunken).Filling().Catching(),
            Ui.SafeArea(Ui.Column(bar.Sized(height: Theme.ButtonHeight), video.Growing()).Filling()));

        var host = new SceneObject("CrossPromo");
        // The platform sits on the parent, so hiding the viewport does not hide the object that
        // carries it. GamePause sits on the viewport itself and so goes with its visibility.
        host.AddChild(viewport.With(new GamePause()).Out(out platform._viewport).Hidden().Object);
        host.Add(platform);
        return host;
    }

    private static Element GameLink(string title, Action open) =>
        Ui.Button(
                "Game", open, Badge.Of(Icons.Games, size: Theme.Target), Ui.Text().Strong().Reading(title).Wrapping().Growing(),
                Ui.Icon(Icons.Right, Theme.QuietText))
            .Padded(Theme.WideGap);
}

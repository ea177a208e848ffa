using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Services;

namespace Haulway.Foundation;

/// <summary>The first scene: the objects that last the whole run, and the starter, which needs them and so comes last.</summary>
internal static class StartUpLayout
{
    private const float TitleFont = 104;
    private const float TitleMargin = 64;

    public static void Register() => Scenes.Register(SceneNames.StartUp, Build);

    private static void Build(Scene scene)
    {
        scene.Add("SaveManager").Add<SaveManager>();
        scene.Add("MainThreadDispatcher").Add<MainThreadDispatcher>();
        scene.Add(AudioManager.Create());
        ServiceLayouts.AddLastingServices(scene);
        scene.Add(Title().Object);
        scene.Add(PrivacyPolicyLayout.Create(out var privacyPolicyWindow).Object);
        scene.Add("GameStarter").Add(new GameStarter
        {
            gameData = Resources.Load<GameData>(GameData.ResourcePath),
            privacyPolicyWindow = privacyPolicyWindow,
        });
    }

    private static Element Title() =>
        Ui.Screen(
            "Title",
            UiLayer.Backdrop,
            Ui.Picture(Sprite.Load("ui/title.svg"), ImageFit.Cover).Filling(),
            Ui.Amount(out _).Reading("Haulway").FontSize(TitleFont).Colored(Theme.Ink).At(Anchor.Top, y: -TitleMargin));
}

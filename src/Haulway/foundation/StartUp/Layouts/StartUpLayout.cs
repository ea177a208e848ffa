/*
 * Registers the builder of the start-up scene, which adds the lasting objects, the title picture
 * and the hidden privacy window. GameStarter is added last and is handed the catalogue and that
 * window.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Services;

namespace Haulway.Foundation;

/// <summary>The first scene: the objects that last the whole run, and the starter, which needs them and so comes last.</summary>
internal static class StartUpLayout
{
    private const float WordmarkWidth = 580;
    private const float WordmarkMargin = 28;

    public static void Register() => Scenes.Register(SceneNames.StartUp, Build);

    private static void Build(Scene scene)
    {
        // SaveManager.TellPlayer and RequestSave do nothing while there is no instance, so a
        // notice about a damaged save would be lost if the starter ran before this had started.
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
            Ui.Picture(Sprite.Load("ui/wordmark.svg")).Named("Wordmark").Sized(WordmarkWidth).At(Anchor.Top, y: -WordmarkMargin));
}

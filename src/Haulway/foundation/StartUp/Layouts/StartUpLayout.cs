using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>The first scene: the objects that last the whole run, and the starter, which needs them and so comes last.</summary>
internal static class StartUpLayout
{
    public static void Register() => Scenes.Register(SceneNames.StartUp, Build);

    private static void Build(Scene scene)
    {
        scene.Add("SaveManager").Add<SaveManager>();
        scene.Add("MainThreadDispatcher").Add<MainThreadDispatcher>();
        scene.Add(AudioManager.Create());
        scene.Add("GameStarter").Add(new GameStarter { gameData = Resources.Load<GameData>(GameData.ResourcePath) });
    }
}

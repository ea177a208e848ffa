using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.LocalServices.Screens;

/// <summary>A stand-in's screen. Like a real SDK's, it lies over the paused game and stays there whatever scene comes.</summary>
internal sealed class Overlay
{
    private SceneObject? root;

    public bool IsOpen => root is { IsActive: true };

    /// <summary>Empties a part of the screen, and fills it anew.</summary>
    public static void Refill(Element container, params ReadOnlySpan<Element?> children)
    {
        foreach (var child in container.Object.Children)
        {
            child.SetActive(false);
            child.Destroy();
        }
        container.Holding(children);
    }

    public void Open(Element screen, int layer = UiLayer.Advertisement)
    {
        root = screen.OnLayer(layer).With(new GamePause()).Object;
        Scenes.Keep(root);
    }

    /// <summary>
    /// A button's action that closes the screen first, so that the game is running again when it hears the answer.
    /// </summary>
    public Action Closing(Action? then = null) => () =>
    {
        root!.SetActive(false);
        root.Destroy();
        then?.Invoke();
    };
}

/*
 * Gives UI tests short ways to build elements, show them and play a mouse. Show puts the elements
 * on a new canvas in the active scene, and each helper that shows or points runs frames, so its
 * effect can be asserted on return.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.UI;

namespace Haulway.Tests.Engine.UI;

/// <summary>Bare elements on a canvas, and a mouse.</summary>
public abstract class UiTest : EngineTest
{
    protected static Element Box(params Element[] children) => new SceneObject("Box").Add<Element>().Holding(children);

    protected static Element Text(out Label label, string text, float size = 20) =>
        Box().With(out label, new Label { Text = text, FontSize = size });

    protected static Canvas Show(params Element[] children)
    {
        Scenes.Active.Add(Box(children).With(out var canvas, new Canvas()).Object);
        RunFrames();
        return canvas;
    }

    protected static void Move(Vector2 point)
    {
        InputFeed.MoveMouse(point);
        RunFrames();
    }

    protected static void Press(Vector2 point)
    {
        // Moving runs a frame of its own, so the control is hovered before it is pressed.
        Move(point);
        InputFeed.SetMouseButton(true);
        RunFrames();
    }

    protected static void ReleaseAt(Vector2 point)
    {
        // The button is still down during this move, so controls see a drag to the point before
        // the release.
        Move(point);
        InputFeed.SetMouseButton(false);
        RunFrames();
    }

    protected static void Tap(Vector2 point)
    {
        Press(point);
        ReleaseAt(point);
    }
}

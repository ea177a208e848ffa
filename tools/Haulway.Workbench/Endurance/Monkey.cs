/*
 * Plays random input on the game, one move for each call of Move. A weighted draw picks the kind
 * of move, and those aimed at a control get their point from AnyControl, which favours controls
 * that this monkey has used less. Some moves have no release of their own, so the caller ends a
 * burst with LetGo. Counts go to the shared findings under "move_" and "control " names.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.UI;

namespace Haulway.Workbench;

/// <summary>Random hands on every device. It prefers the controls that it has worked least, which takes it everywhere.</summary>
internal sealed class Monkey(Pilot game, Random random, Findings findings)
{
    /// <summary>
    /// D stands twice, so it is drawn in 2 of 13 picks and any other key in 1 of 13.
    /// </summary>
    private static readonly Key[] Keys =
        [Key.A, Key.D, Key.D, Key.W, Key.S, Key.Q, Key.E, Key.I, Key.F, Key.L, Key.K, Key.X, Key.Space];

    // Each of these ends what the monkey was in the middle of.
    private static readonly string[] DrasticControls = ["ResetProgress", "ResetTutorial", "Quit", "Garage", "Map", "Settings"];

    private static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (1280, 720), (640, 360), (640, 900), (2560, 720)];

    /// <summary>
    /// Kept apart from the shared findings, which add up over sittings: here each new monkey starts
    /// with every control equally fresh.
    /// </summary>
    private readonly Findings worked = new();

    /// <summary>
    /// Each read draws a new point, so a drag from AnyPoint to AnyPoint has two different ends.
    /// </summary>
    private Vector2 AnyPoint => Viewport.Size * new Vector2(random.NextSingle(), random.NextSingle());

    public void Move()
    {
        // The weights are relative and add up to 84.9, so a tap comes up in about 47 of 100 moves
        // and a clock change in about one of 425.
        var (_, name, move) = random.Pick<(double Weight, string, Action)>(
        [
            (40, "tap", TapControl),
            (4, "two_finger_tap", TapTwoControls),
            (3, "held_tap", HoldControl),
            (5, "blind_tap", () => game.TapAt(AnyPoint)),
            (5, "drag", () => game.Drag(random.OneIn(2) ? AnyControl() : AnyPoint, AnyPoint)),
            (2, "swipe", () => game.Swipe(AnyControl(), AnyPoint)),
            (1, "pinch", () => game.Pinch(AnyPoint, random.Next(400), random.Next(400))),
            (2, "wheel", () => game.MoveMouse(AnyPoint).Wheel(random.Next(-8, 9))),
            (8, "key", () => game.Press(random.Pick(random.OneIn(5) ? Enum.GetValues<Key>() : Keys))),
            (5, "held_key", () => game.Hold(random.Pick(Keys)).Wait(random.NextDouble())),
            (3, "gamepad", () => game.Push(random.Pick(Enum.GetValues<GamepadControl>()), random.Next(3) / 2f)),
            (3, "letting_go", LetGo),
            (3, "wait", () => game.Wait(random.NextDouble() * 3)),
            (0.5, "resize", Resize),
            (0.2, "clock_change", () => game.Clock.AdjustTime(game.Clock.GetUtcNow().AddHours(random.Next(-30, 50)))),
            (0.2, "picture", () => game.Look()),
        ], choice => choice.Weight);
        // Counted before it is made, so a move that throws is still in the figures.
        findings.Count($"move_{name}");
        move();
    }

    public void LetGo() => game.LoseFocus().UnplugGamepad();

    private void Resize()
    {
        var (width, height) = random.Pick(WindowSizes);
        game.Resize(width, height);
    }

    private void TapControl()
    {
        // Drawn once, before the loop, so that both presses of a double tap land on the same spot.
        var point = AnyControl();
        // No pause afterwards: the next press may land while the answer to this one is still on its way.
        for (var taps = random.OneIn(8) ? 2 : 1; taps > 0; taps--)
            game.MouseDown(point).MouseUp();
    }

    private void HoldControl() => game.MouseDown(AnyControl()).Wait(random.NextDouble() * 2).MouseUp();

    private void TapTwoControls()
    {
        var (first, second) = (AnyControl(), AnyControl());
        game.FingerDown(0, first).FingerDown(1, second);
        InputFeed.Touch(0, TouchPhase.Ended, first);
        game.FingerUp(1, second);
    }

    /// <summary>
    /// Falls back to a random point when no control is in reach.
    /// </summary>
    private Vector2 AnyControl()
    {
        if (game.ControlsInReach() is not { Count: > 0 } controls)
            return AnyPoint;
        // The weight falls with the square root of past use: an ordinary control starts at 1 and
        // is at 0.33 after 8 uses. A drastic one starts at 0.15, which an ordinary control reaches
        // only after some 43 uses.
        var control = random.Pick(controls, control => Appeal(control) / Math.Sqrt(1 + worked[LabelOf(control)]));
        worked.Count(LabelOf(control));
        findings.Count(LabelOf(control));
        return game.PointOf(control);
    }

    private static double Appeal(SceneObject control) => DrasticControls.Contains(control.Name) ? 0.15 : 1;

    /// <summary>
    /// The canvas or scene is part of the label, so buttons of the same name on different screens
    /// are counted, and wear out, separately.
    /// </summary>
    private string LabelOf(SceneObject control) => control.GetInParents<Canvas>() is { IsOnScreen: true } canvas
        ? $"control {canvas.Object.Name}/{control.Name}"
        : $"control {game.Scene}/{control.Name}";
}

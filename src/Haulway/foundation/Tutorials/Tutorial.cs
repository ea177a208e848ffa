using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>
/// A guided tour: each step lifts some of the scene's controls above a shade, types a text and waits for a tap.
/// </summary>
public sealed class Tutorial : Component
{
    internal const string TemplateFolder = "Prefabs/Tutorials/";

    /// <summary>Seconds for each typed character.</summary>
    private const float textTime = 0.02f;

    // What is still to be typed is laid out but unseen, so that the words do not jump between lines.
    private const string UnseenStart = "<color=#00000000>";
    private const string UnseenEnd = "</color>";

    /// <summary>In order of preference.</summary>
    private static readonly Vector2[] TextPlaces = [Anchor.Center, Anchor.Top, Anchor.Bottom, Anchor.TopLeft, Anchor.BottomLeft];

    internal Label text = null!;
    internal Element textPanel = null!;
    internal Element tapHint = null!;
    internal SceneObject spotlightParent = null!;

    private Action? Completed;
    private bool isMuting;

    public required TutorialElement[] elements { get; init; }

    /// <summary>The step's text is complete, and a tap will end it.</summary>
    public bool isWaitingForTap { get; private set; }

    /// <summary>Plays the tour whose steps are in the file of this name under content/tutorials.</summary>
    public static void Start(string name, Transform? parent, Action? completed) =>
        Resources.Instantiate<Tutorial>(TemplateFolder + name, parent).Enable(completed);

    public void Enable(Action? Completed)
    {
        this.Completed = Completed;
        Object.SetActive(true);
        Enabled = true;
    }

    protected override void OnStart() => StartRoutine(Play());

    protected override void OnDestroy() => RestoreVolume();

    private IEnumerable<Wait> Play()
    {
        isMuting = true;
        CrossPlatformAudioSource.globalVolume = 0;
        foreach (var wait in elements.SelectMany(PlayStep))
            yield return wait;
        Callbacks.Run(Completed);
        Object.Destroy();
        RestoreVolume();
    }

    private IEnumerable<Wait> PlayStep(TutorialElement step)
    {
        var subjects = step.objectNames.Select(Scenes.Find).ToList();
        if (subjects is [null, ..])
            yield break;

        var controls = subjects.Select(subject => subject?.Get<Element>()).OfType<Element>().ToList();
        var spotlights = controls.Select(control => spotlightParent.AddChild(Spotlight.On(control))).ToList();
        var words = Localization.GetString(step.textKey);
        text.Text = words;
        MoveTextClearOf(controls);
        foreach (var wait in Type(words).Concat(WaitForTap()))
            yield return wait;

        // Hidden at once, or the next step could find a copy in place of the control it names.
        foreach (var spotlight in spotlights)
        {
            spotlight.SetActive(false);
            spotlight.Destroy();
        }
    }

    private IEnumerable<Wait> Type(string words)
    {
        var start = Time.Real;
        for (var typed = 1; typed < words.Length; typed = 1 + (int)((Time.Real - start) / textTime))
        {
            text.Text = words[..typed] + UnseenStart + words[typed..] + UnseenEnd;
            yield return Wait.NextFrame;
        }
        text.Text = words;
    }

    private IEnumerable<Wait> WaitForTap()
    {
        yield return Wait.NextFrame;
        (isWaitingForTap, tapHint.Opacity) = (true, 1);
        yield return Wait.Until(static () => InputDevices.WasPointerPressed);
        (isWaitingForTap, tapHint.Opacity) = (false, 0);
        yield return Wait.EndOfFrame;
    }

    private void MoveTextClearOf(List<Element> controls)
    {
        textPanel.At(TextPlaces.MinBy(place => controls.Sum(control => SharedArea(textPanel.At(place), control))));

        static float SharedArea(Element panel, Element control)
        {
            var (one, other) = (panel.ScreenRect.Inflate(Theme.Padding * Canvas.ScreenScale), control.ScreenRect);
            var shared = Vector2.Max(Vector2.Min(one.Max, other.Max) - Vector2.Max(one.Min, other.Min), Vector2.Zero);
            return shared.X * shared.Y;
        }
    }

    private void RestoreVolume()
    {
        if (isMuting && Player.exists)
            CrossPlatformAudioSource.globalVolume = Player.instance.volume;
        isMuting = false;
    }

    /// <summary>One step. It is skipped when the first object it names is not in the scene.</summary>
    public sealed record TutorialElement
    {
        public required string textKey { get; init; }

        public string[] objectNames { get; init; } = [];
    }
}

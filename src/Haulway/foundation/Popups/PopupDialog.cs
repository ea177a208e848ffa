/*
 * Asks questions one at a time through a single dialog, created on the first Show and kept in a
 * static field. Show either asks at once or queues the question behind the visible one. A click
 * goes to Answer, which hides the dialog, runs the chosen action and then brings up the next
 * question.
 */
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>The scene's one modal question. A question asked while another shows waits its turn.</summary>
public sealed class PopupDialog : Component
{
    internal static readonly Resource dialogResource = new("Prefabs/UI/PopupDialog");

    private static PopupDialog? instance;

    internal Label text = null!;
    internal Button acceptButton = null!;
    internal Button closeButton = null!;

    private readonly Queue<Question> waiting = new();
    private Question? shown;

    public static bool isActive => instance.Exists() && instance.Object.IsActive;

    public static void Show(string text, Action? acceptAction, bool showCloseButton) =>
        Show(text, acceptAction, null, showCloseButton);

    public static void Show(string text, Action? acceptAction, Action? closeAction) =>
        Show(text, acceptAction, closeAction, true);

    public static void Show(string text, Action? acceptAction, Action? closeAction, bool showCloseButton)
    {
        instance ??= dialogResource.Require<Template>().Instantiate<PopupDialog>();
        var question = new Question(text, acceptAction, closeAction, showCloseButton);
        if (isActive)
            instance.waiting.Enqueue(question);
        else
            instance.Ask(question);
    }

    protected override void OnCreate()
    {
        // The handlers read shown at the moment of the click, so one subscription serves each
        // question in turn.
        acceptButton.Clicked += () => Answer(shown?.acceptAction);
        closeButton.Clicked += () => Answer(shown?.closeAction);
    }

    /// <summary>
    /// Show creates a dialog only when this field is null, so it must be cleared here. Questions
    /// still waiting go with the instance.
    /// </summary>
    protected override void OnDestroy() => instance = null;

    private void Ask(Question question)
    {
        shown = question;
        text.Text = question.text;
        closeButton.Object.SetActive(question.showCloseButton);
        Object.SetActive(true);
    }

    private void Answer(Action? action)
    {
        // Hiding comes before the action, so that a Show inside it finds the dialog free. With B
        // waiting, if accepting A asks C, C appears at once and B stays queued until C is
        // answered.
        shown = null;
        Object.SetActive(false);
        Callbacks.Run(action);

        // A question that follows from the answer goes before those that were waiting.
        if (!Object.IsActive && waiting.TryDequeue(out var next))
            Ask(next);
    }

    private sealed record Question(string text, Action? acceptAction, Action? closeAction, bool showCloseButton);
}

/*
 * Shows short notices through a single instance, created on first use and reused until it is
 * destroyed. Both ways of showing go through Open, which sets the words and colour at once, and
 * then RunUnlessBusy, which starts the routine that will hide the notice. A routine already
 * running is kept, and decides when the notice goes.
 */
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>The scene's one passing notice. A call while one shows replaces its words, but not what will end it.</summary>
public sealed class PopupMessage : Component
{
    private const float ShownSeconds = 1;

    internal static readonly Resource messageResource = new("Prefabs/UI/PopupMessage");

    private static readonly Options defaultOptions = new() { panelColor = Color.White.WithAlpha(0.78f) };

    private static PopupMessage? instance;

    internal Graphic backgroundImage = null!;
    internal Graphic panel = null!;
    internal Label text = null!;

    private Routine? routine;
    private float waitSeconds;

    public delegate bool Predicate();

    private bool isBlocking
    {
        // Shade and pointer catching switch together, so the screen looks dimmed exactly when it
        // takes the clicks.
        set => backgroundImage.Enabled = backgroundImage.Element.CatchesPointer = value;
    }

    /// <summary>Shows a notice for a second of game time.</summary>
    public static void Show(string text, Options? options = null)
    {
        var notice = Open(text, options);
        // Set even when a countdown is running, which extends it: a call with 0.4 s left puts it
        // back to 1 s. Under BlockWhile it has no effect, as the predicate ends that notice.
        notice.waitSeconds = ShownSeconds;
        notice.RunUnlessBusy(notice.HideInTime());
    }

    /// <summary>Shows a notice, and blocks the screen, for as long as the predicate holds.</summary>
    public static void ShowWhile(string text, Predicate predicate, Options? options = null)
    {
        if (!predicate())
            return;
        var notice = Open(text, options);
        notice.RunUnlessBusy(notice.BlockWhile(predicate));
    }

    public static void ShowUntilClick(string text, Options? options = null) =>
        ShowWhile(text, static () => !InputDevices.WasPointerPressed, options);

    protected override void OnDestroy() => instance = null;

    private static PopupMessage Open(string text, Options? options)
    {
        instance ??= messageResource.Require<Template>().Instantiate<PopupMessage>();
        instance.text.Text = text;
        instance.panel.Color = (options ?? defaultOptions).panelColor;
        instance.Object.SetActive(true);
        return instance;
    }

    /// <summary>
    /// An iterator's body does not run until it is stepped, so a display turned away here has
    /// changed nothing: BlockWhile will not have blocked the screen.
    /// </summary>
    private void RunUnlessBusy(IEnumerable<Wait> display)
    {
        if (routine is not { IsRunning: true })
            routine = StartRoutine(display);
    }

    private IEnumerable<Wait> HideInTime()
    {
        // Counts game time, so the notice stays up while GamePause holds the clock. At 0.25 s a
        // frame, one second is used up after four frames.
        while (waitSeconds > 0)
        {
            yield return Wait.NextFrame;
            waitSeconds -= Time.Delta;
        }
        Object.SetActive(false);
    }

    private IEnumerable<Wait> BlockWhile(Predicate predicate)
    {
        isBlocking = true;
        yield return Wait.While(predicate.Invoke);
        isBlocking = false;
        Object.SetActive(false);
    }

    public sealed class Options
    {
        public required Color panelColor { get; init; }
    }
}

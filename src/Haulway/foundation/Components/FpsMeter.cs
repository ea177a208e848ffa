/*
 * Derives the frame rate from the last frame's duration, and rewrites the label only when the
 * whole number changes.
 */
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>Shows the frame rate in a label.</summary>
public sealed class FpsMeter : Component
{
    private int lastFps;

    public required Label text { get; init; }

    protected override void OnFrame()
    {
        // The cast drops the fraction: 0.017 s gives 58.8, shown as 58.
        var fps = (int)(1 / Time.RealDelta);
        if (fps != lastFps)
            text.Text = Numbers.Write(fps);
        lastFps = fps;
    }
}

using System.Diagnostics;
using Haulway.Engine.Audio;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;

namespace Haulway.Engine;

/// <summary>One frame of the game, in the order everything happens. The host draws afterwards.</summary>
public static class GameLoop
{
    /// <summary>The real time that all physics steps have taken, components and all.</summary>
    public static TimeSpan TotalStepTime { get; private set; }

    public static void Frame(double realSeconds)
    {
        var components = Lifecycle.Current;

        Time.BeginFrame(realSeconds);
        Scenes.Advance();
        components.StartPending();
        InputFeed.BeginFrame();
        UiInput.Frame();
        AudioMixer.Current.Advance(Time.RealDelta);

        while (Time.TryBeginStep())
        {
            var started = Stopwatch.GetTimestamp();
            components.PhysicsStep.Run();
            PhysicsWorld.Step(Time.Step);
            TotalStepTime += Stopwatch.GetElapsedTime(started);
        }

        components.Frame.Run();
        Routine.ResumeAfterFrameSteps();
        components.LateFrame.Run();
        Routine.ResumeAtEndOfFrame();

        components.DestroyPending();
        // Whatever this frame made is started before it is first drawn.
        components.StartPending();
    }
}

namespace Haulway.Engine;

/// <summary>The loop's clocks, in seconds. Game time can be slowed or stopped; real time cannot.</summary>
public static class Time
{
    public const float DefaultStep = 0.02f;

    /// <summary>The most game time one frame may cover: a longer stall is dropped, not caught up.</summary>
    public const double MaxFrameSeconds = 0.1;

    /// <summary>Sums of frame times land a hair off the round figure they stand for.</summary>
    public const double Tolerance = 1e-6;

    private static float? step;
    private static float? scale;
    private static double frameClock;

    /// <summary>The length of a physics step.</summary>
    public static float Step
    {
        get => step ?? DefaultStep;
        set => step = value;
    }

    public static float Scale
    {
        get => scale ?? 1;
        set => scale = value;
    }

    /// <summary>The game time this frame covers.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>Game time since the start; inside a physics step, that step's time.</summary>
    public static double Game => IsInStep ? Physics : frameClock;

    /// <summary>The game time of the latest physics step.</summary>
    public static double Physics { get; private set; }

    public static double Real { get; private set; }

    public static long FrameCount { get; private set; }

    public static long StepCount { get; private set; }

    public static bool IsInStep { get; private set; }

    /// <summary>How far this frame lies past the latest step, as a share of a step.</summary>
    public static float StepBlend { get; private set; }

    internal static void BeginFrame(double realSeconds)
    {
        var gameSeconds = Math.Min(realSeconds, MaxFrameSeconds) * Scale;
        FrameCount++;
        Real += realSeconds;
        frameClock += gameSeconds;
        (RealDelta, Delta) = ((float)realSeconds, (float)gameSeconds);
    }

    /// <summary>Moves on to the next physics step if this frame still owes one.</summary>
    internal static bool TryBeginStep()
    {
        IsInStep = Physics + Step <= frameClock + Tolerance;
        if (IsInStep)
        {
            Physics += Step;
            StepCount++;
        }
        StepBlend = Maths.Clamp01((float)((frameClock - Physics) / Step));
        return IsInStep;
    }
}

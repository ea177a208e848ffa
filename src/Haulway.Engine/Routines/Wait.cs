namespace Haulway.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private readonly Kind kind;
    private readonly double until;
    private readonly Func<bool>? condition;

    private Wait(Kind kind, double until = 0, Func<bool>? condition = null) =>
        (this.kind, this.until, this.condition) = (kind, until, condition);

    private enum Kind { NextFrame, EndOfFrame, GameTime, RealTime, Condition }

    public static Wait NextFrame => new(Kind.NextFrame);

    /// <summary>Until the late frame steps have run.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsEndOfFrame => kind == Kind.EndOfFrame;

    /// <summary>A condition that already holds costs no frame; every other wait lasts at least to the next one.</summary>
    internal bool IsSkipped => kind == Kind.Condition && condition!();

    internal bool IsOver => kind switch
    {
        Kind.GameTime => Time.Game + Time.Tolerance >= until,
        Kind.RealTime => Time.Real + Time.Tolerance >= until,
        Kind.Condition => condition!(),
        _ => true,
    };

    /// <summary>Game seconds, which stand still while the game is paused.</summary>
    public static Wait Seconds(double seconds) => new(Kind.GameTime, Time.Game + seconds);

    public static Wait RealSeconds(double seconds) => new(Kind.RealTime, Time.Real + seconds);

    public static Wait Until(Func<bool> condition) => new(Kind.Condition, condition: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}

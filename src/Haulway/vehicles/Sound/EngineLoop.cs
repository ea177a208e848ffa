namespace Haulway.Vehicles;

/// <summary>
/// One of the eight loops of a combustion engine. All but the idle are made at top speed and slowed in playing.
/// </summary>
/// <param name="usualPitch">Where the loop is loudest in the mix, and so where its resonances must sound right.</param>
public sealed record EngineLoop(string name, float usualPitch, float loudness, bool isLoaded = false)
{
    public const float LowPitch = 0.35f;
    public const float MediumPitch = 0.62f;
    public const float HighPitch = 0.9f;

    public static readonly EngineLoop Idle = new("idle", 1, 0.05f);
    public static readonly EngineLoop LowOff = new("low_off", LowPitch, 0.07f);
    public static readonly EngineLoop LowOn = new("low_on", LowPitch, 0.15f, isLoaded: true);
    public static readonly EngineLoop MediumOff = new("med_off", MediumPitch, 0.1f);
    public static readonly EngineLoop MediumOn = new("med_on", MediumPitch, 0.18f, isLoaded: true);
    public static readonly EngineLoop HighOff = new("high_off", HighPitch, 0.12f);
    public static readonly EngineLoop HighOn = new("high_on", HighPitch, 0.2f, isLoaded: true);
    public static readonly EngineLoop Limit = new("maxRPM", 1, 0.1f, isLoaded: true);

    public static readonly IReadOnlyList<EngineLoop> All = [Idle, LowOff, LowOn, MediumOff, MediumOn, HighOff, HighOn, Limit];

    public bool isIdle => this == Idle;

    public bool isGoverned => this == Limit;
}

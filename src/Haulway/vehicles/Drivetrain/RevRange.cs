namespace Haulway.Vehicles;

/// <summary>Places within an engine's working range, from 0 at idle to 1 at the top rpm.</summary>
internal static class RevRange
{
    public static float RpmAt(this IEngine engine, float share) =>
        engine.minRpm + (engine.maxRpm - engine.minRpm) * Math.Clamp(share, 0, 1);

    public static float ShareAboveIdle(this IEngine engine) =>
        engine.minRpm == engine.maxRpm ? 0 : Math.Clamp((engine.rpm - engine.minRpm) / (engine.maxRpm - engine.minRpm), 0, 1);
}

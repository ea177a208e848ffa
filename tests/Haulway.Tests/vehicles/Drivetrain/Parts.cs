using Haulway.Vehicles;

namespace Haulway.Tests.Vehicles;

/// <summary>Parts with round figures, which do not change when the fleet is tuned.</summary>
internal static class Parts
{
    public static InternalCombustionEngine Diesel() => new(new InternalCombustionEngineData
    {
        price = 0, maxPower = 150, maxTorque = 420, minRpm = 600, maxTorqueRpm = 1500, maxPowerRpm = 2700, maxRpm = 3000,
        displacement = 6, consumptionFactor = 0.5f, overRpmTorqueFactor = 1,
    });

    public static ElectricEngine Motor() => new(new ElectricEngineData
    {
        price = 0, maxPower = 500, maxTorque = 1000, maxRpm = 6000, consumption = 2, dbBrakingFactor = 0.5f,
    });

    public static Gearbox Gearbox(IEngine engine) =>
        new(new GearboxData { price = 0, mainGear = 5, gears = [8, 4, 2, 1], rearGears = [8, 4] }, engine);

    /// <summary>Runs an engine towards an rpm for a time, and returns what it used.</summary>
    public static float RunFor(this IEngine engine, float seconds, float targetRpm, float accel = 0) =>
        Enumerable.Range(0, (int)MathF.Round(seconds * 50)).Sum(_ => engine.Run(targetRpm, accel, true, true));

    public static T Started<T>(this T engine) where T : IEngine
    {
        engine.StartEngine(0.5f);
        engine.RunFor(1, engine.minRpm);
        return engine;
    }
}

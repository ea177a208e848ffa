/*
 * Drives trucks with the pilot and measures the sound that comes out, by loudness and by strongest
 * frequency. LoudnessNow and StrongestBetween both record from the mix, after the game has been
 * brought to the state in question. The game doesn't advance during a recording, so engine speed
 * read before it still holds.
 */
using Haulway.Driving;
using Haulway.Engine.Audio;
using Haulway.Engine.Content;
using Haulway.Engine.Input;
using Haulway.Vehicles;
using Haulway.Workbench;
using static Haulway.Tests.Engine.Listening;

namespace Haulway.Tests.Vehicles;

/// <summary>Listens to the mix itself while the pilot drives.</summary>
public sealed class VehicleSoundTests
{
    private const float Silence = 0.001f;

    private static IEngine Engine => Game.vehicleController!.engine;

    [Fact]
    public void An_engine_is_silent_until_started_and_then_sings_at_the_rate_it_fires()
    {
        using var game = Pilot.Start(Profiles.OnRoad(length: 1000));
        var recipe = ContentFolder.Read<EngineSoundRecipe>($"sounds/Engines/{game.Truck.engineSoundType}.yaml");
        Assert.InRange(LoudnessNow(), 0, Silence);
        game.GetReadyToDrive();
        var idling = LoudnessNow();
        Assert.InRange(idling, 0.02, 0.2);

        game.Hold(Key.D);
        foreach (var rate in new[] { 0.5f, 0.65f, 0.8f })
        {
            // One acceleration serves all three rates, so they must stay in rising order.
            game.WaitUntil(() => Engine.rpmRate > rate);
            // A cylinder fires once in two turns, hence 120 and not 60. At rate 0.5 of 2400 rpm
            // with 6 cylinders that is 1200 / 120 * 6 = 60 firings a second.
            var firingsPerSecond = Engine.rpmRate * recipe.maxRpm / 120 * recipe.cylinders;
            Assert.True(LoudnessNow() > 1.5f * idling);
            // For 60 Hz the search runs from 42 to 83, which leaves out the tones at half and
            // double the rate.
            Assert.Equal(firingsPerSecond, StrongestBetween(0.7 * firingsPerSecond, 1.4 * firingsPerSecond), tolerance: 1.5);
        }
    }

    [Fact]
    public void The_settings_window_silences_the_truck_until_it_is_closed()
    {
        using var game = Pilot.Start(Profiles.OnRoad());

        game.StartEngine().Tap("Settings");
        Assert.InRange(LoudnessNow(), 0, Silence);
        game.Tap("Close");
        Assert.InRange(LoudnessNow(), 0.02, 0.2);
    }

    [Fact]
    public void An_electric_motor_is_silent_at_rest_and_whines_in_motion()
    {
        using var game = Pilot.Start(Profiles.OnRoad(new RigChoice("Voltine")));

        game.GetReadyToDrive();
        // Ready to drive, an electric truck must still be silent, where a combustion engine would
        // already idle.
        Assert.InRange(LoudnessNow(), 0, Silence);
        game.Hold(Key.D).Wait(3);
        Assert.InRange(LoudnessNow(), 0.02, 0.3);
    }

    // The game stands still meanwhile. The first seconds let clicks and the starter die away.
    private static float LoudnessNow()
    {
        Record(2);
        return Waveform.Loudness(Record(0.5f));
    }

    private static double StrongestBetween(double lowest, double highest)
    {
        var heard = Record(0.5f);
        // Tries whole hertz only, so the answer can be off by a fraction; the caller's tolerance
        // has to cover that.
        return Enumerable.Range((int)lowest, (int)(highest - lowest)).MaxBy(hertz => StrengthAt(heard, hertz));
    }
}

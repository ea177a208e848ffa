/*
 * Feeds the truck's live state to the gauges, labels and lights that the layout made. Initialize
 * must come first: it keeps the controller, fits the scales to the truck and subscribes to changes
 * of health and gear. From then on the gear is written when the gearbox reports a change, and
 * OnUpdate refreshes the rest. A change of health starts a flash that the controls run, and
 * OnUpdate leaves the health light alone until it ends. OnDestroy gives up the subscriptions.
 */
using System.Globalization;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>The instruments in the middle of the controls: three gauges, the gear, the mileage and the warning lights.</summary>
public sealed partial class VehicleDashboard
{
    // The speedometer goes half as far again as the engine can, for running downhill.
    private const float SpeedHeadroom = 1.5f;
    private const float SpeedScaleStep = 10;
    private const float FlashesPerSecond = 5;
    private const float OverheatWarning = 0.5f;
    private const float OverRevWarning = 1.1f;
    private const float FullOverRev = 1.5f;
    private const float AttentionAlpha = 192 / 255f;

    private VehicleControls vehicleControls = null!;
    /// <summary>
    /// Null until Initialize, and both engine and transmission are read through it, so OnUpdate and
    /// OnDestroy must not run earlier.
    /// </summary>
    private VehicleController vehicleController = null!;
    private VehicleData vehicleData = null!;
    private Routine? flash;
    private int currentMileage;

    public required Tachometer tachometer { get; init; }

    public required Speedometer speedometer { get; init; }

    public required Fuelmeter fuelmeter { get; init; }

    public required Image healthIndicator { get; init; }

    /// <summary>
    /// A mode of one letter is joined to its gear, so M and 3 read M3, while D5 and 3 keep two
    /// lines. A mode that GearText does not know leaves the old text.
    /// </summary>
    public required Label gearLabel { get; init; }

    public required Label mileageLabel { get; init; }

    public required Image attentionIndicator { get; init; }

    public required Image asrIndicator { get; init; }

    private IEngine engine => vehicleController.engine;

    private Transmission transmission => vehicleController.transmission;

    public void Initialize(VehicleControls vehicleControls, VehicleData vehicleData, VehicleController vehicleController)
    {
        (this.vehicleControls, this.vehicleData, this.vehicleController) = (vehicleControls, vehicleData, vehicleController);
        // For any other engine the green band runs from 0 to the limit, since its best torque is
        // given as 0 and its best power as the top rpm.
        if (vehicleData.engine is InternalCombustionEngineData combustion)
            tachometer.Initialize(combustion.minRpm, combustion.maxTorqueRpm, combustion.maxPowerRpm, combustion.maxRpm);
        else
            tachometer.Initialize(0, 0, vehicleData.engine.maxRpm, vehicleData.engine.maxRpm);
        // The scale must be set by now, as the angle is a share of it. Without smoothing the
        // pointer starts in place instead of sweeping there.
        tachometer.Update(engine.rpm, isSmooth: false);
        // A top speed of 88 gives 132, and so a scale of 130. Marks 5 or 10 apart then end exactly
        // at full scale.
        speedometer.Initialize(SpeedScaleStep * Maths.RoundToInt(transmission.maxSpeed * SpeedHeadroom / SpeedScaleStep));
        speedometer.Update(transmission.speed, isSmooth: false);
        var fuelKey = vehicleData.GetValueByEngineType("fuel", "charge");
        fuelmeter.Initialize(vehicleData.fuelCapacity, Localization.GetString(fuelKey));
        fuelmeter.label.Object.Add(new LocalizedText { key = fuelKey });

        vehicleController.HealthChanged += FlashHealth;
        healthIndicator.Color = HealthColor(vehicleController.health);
        transmission.gearbox.ModeChanged += ShowGear;
        // The event only tells of later changes, so the first text is written here.
        ShowGear(transmission.gearbox);
    }

    public void OnUpdate()
    {
        tachometer.Update(engine.rpm, isSmooth: true);
        speedometer.Update(transmission.speed, isSmooth: true);
        fuelmeter.Update(vehicleController.fuel, engine.isRunning ? engine.consumptionRate : Fuelmeter.EngineStopped);
        ShowAttention();
        asrIndicator.Enabled = transmission.isAsrInvoked;
        ShowMileage();

        // Hiding the controls for the crane stops a flash half way, and the light would stay red.
        if (flash is not { IsRunning: true })
            healthIndicator.Color = HealthColor(vehicleController.health);
    }

    public void OnDestroy()
    {
        vehicleController.HealthChanged -= FlashHealth;
        transmission.gearbox.ModeChanged -= ShowGear;
    }

    // A mode of one letter has room for the gear beside it, where both can be large.
    private void ShowGear(Gearbox gearbox) => gearLabel.Text = GearText(gearbox) switch
    {
        null => gearLabel.Text,
        [var mode, '\n', .. var gear] => mode + gear,
        var text => text.TrimEnd(),
    };

    /// <summary>The mode over the gear. In D the mode also tells the highest gear allowed, unless that is the top one.</summary>
    private static string? GearText(Gearbox box) => (box.gearIndex, box.mode) switch
    {
        (0, _) => "P\n",
        ( < 0, _) => box.rearGears.Length > 1 ? $"R\n{-box.gearIndex}" : "R\n",
        (_, Gearbox.Mode.DB) => "D/B",
        (_, Gearbox.Mode.M) => $"M\n{box.gearIndex}",
        (_, Gearbox.Mode.D) when box.isPowerModeEnabled => $"PWR\n{box.gearIndex}",
        (_, Gearbox.Mode.D) =>
            $"D{(box.isAllDriveGearsEnabled ? "" : box.maxDriveGear)}\n{(box.forwardGears.Length > 1 ? box.gearIndex : "")}",
        _ => null,
    };

    private void ShowAttention()
    {
        var overheat = transmission.differentialOverheat;
        // A stopped engine is below its least rpm too, but that alone must not light the lamp.
        var isLabouring = engine.isRunning && engine.rpm < engine.minRpm;
        attentionIndicator.Enabled = overheat > OverheatWarning || engine.rpmRate > OverRevWarning || isLabouring;

        // The worst of the three shares takes the green out of yellow: an overheat of 0.75 gives
        // 0.5, an orange half way to red.
        var overheating = Maths.InverseLerp(OverheatWarning, 1, overheat);
        var overRevving = Maths.InverseLerp(1, FullOverRev, engine.rpmRate);
        // The bounds run downwards because a lower rpm is worse: with a least rpm of 600, 450
        // gives 0.5.
        var stalling = Maths.InverseLerp(engine.minRpm, engine.minRpm / 2, engine.rpm);
        attentionIndicator.Color = new Color(1, 1 - Math.Max(overheating, Math.Max(overRevving, stalling)), 0, AttentionAlpha);
    }

    private void ShowMileage()
    {
        // Parts of a kilometre are cut off, so 1234.9 reads 01234, and the text is rebuilt only
        // when the whole number changes.
        var mileage = (int)vehicleData.mileage;
        if (mileage != currentMileage)
            (mileageLabel.Text, currentMileage) = (mileage.ToString("D5", CultureInfo.InvariantCulture), mileage);
    }

    private void FlashHealth(int health)
    {
        // The new flash starts from the colour now shown, so breaking off an old one causes no
        // jump. While the controls are hidden none starts, and the next OnUpdate sets the colour.
        flash?.Stop();
        if (vehicleControls.Object.IsActiveInScene)
            flash = vehicleControls.StartRoutine(Flash(healthIndicator.Color, HealthColor(health)));
    }

    private IEnumerable<Wait> Flash(Color before, Color after)
    {
        // Rises from the old colour to red, then falls to the new one, each in about 0.2 seconds.
        // The colours are swapped at full red, where neither shows. MoveTowards lands exactly on
        // the goal, which lets the test for equality end the loop.
        var redness = 0f;
        foreach (var (color, goal) in new[] { (before, 1f), (after, 0f) })
        {
            while (redness != goal)
            {
                redness = Maths.MoveTowards(redness, goal, FlashesPerSecond * Time.Delta);
                healthIndicator.Color = Color.Lerp(color, Color.Red, redness);
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>
    /// Without the cast, whole-number division would show red for any health from zero to just
    /// below full. Half health gives 0.5, which is yellow.
    /// </summary>
    private static Color HealthColor(int health) => GreenToRed(1 - (float)health / VehicleData.FullHealth);

    /// <summary>Green at 0, yellow half way, red at 1.</summary>
    private static Color GreenToRed(float amount) =>
        amount < 0.5f ? Color.Lerp(Color.Green, Color.Yellow, 2 * amount) : Color.Lerp(Color.Yellow, Color.Red, 2 * amount - 1);
}

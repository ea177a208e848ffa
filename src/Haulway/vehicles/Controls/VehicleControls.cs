/*
 * Ties the driving screen's controls to one truck. OnCreate hooks the input actions, and Init
 * later connects pedals, lever, switches and dashboard to the truck it is given. Keys do not touch
 * the truck themselves: they move the slider, click the button or flip the toggle, whose listeners
 * then do the work. OnLateFrame goes the other way, bringing the lever into line with the gearbox
 * and updating the dashboard. OnDestroy stores the pedal values if the player keeps them, and
 * unhooks what would outlive the screen.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>
/// The on-screen controls of one truck for one drive. Keys and gamepad buttons work these same controls, so every way of
/// driving goes through the same listeners.
/// </summary>
public sealed class VehicleControls : Component
{
    // An electric truck's lever has motor braking where another has the manual mode.
    private const int MotorBrakingPosition = 3;

    /// <summary>
    /// VehicleControlsLayout fills these fields before it attaches the component to the screen.
    /// </summary>
    internal Slider internalCombustionGearboxModeSlider = null!;
    internal Slider electricGearboxModeSlider = null!;
    internal Toggle fullDriveToggle = null!;
    internal Toggle differentialToggle = null!;
    internal Toggle asrToggle = null!;
    internal Image asrOffImage = null!;
    internal Image asrOnImage = null!;
    internal Toggle lowGearToggle = null!;
    internal Toggle liftAxleToggle = null!;
    internal Button gearUpButton = null!;
    internal Button gearDownButton = null!;
    internal SceneObject leftGearButtonsContainer = null!;
    internal SceneObject rightGearButtonsContainer = null!;
    internal Button starterButton = null!;
    internal SceneObject engineRunningMarker = null!;
    internal AcceleratorSlider acceleratorPedal = null!;
    internal AcceleratorSlider brakePedal = null!;
    internal VehicleDashboard dashboard = null!;
    internal CrossPlatformAudioSource gearShiftAudioSource = null!;

    /// <summary>
    /// Null until Init has run, which tells OnDestroy whether there is a truck to let go of.
    /// </summary>
    private VehicleControlsSavedData? savedData;
    /// <summary>
    /// Kept so that OnDestroy can remove the very same delegates; a lambda written again there
    /// would not match.
    /// </summary>
    private (InputAction Action, Action Handler)[] bindings = [];

    public VehicleController vehicleController { get; private set; } = null!;

    public required Sprite absSprite { get; init; }

    public required Sprite asrSprite { get; init; }

    public required InputActions inputActions { get; init; }

    private InputActionMap actionMap => inputActions.Map("Vehicle");

    private Gearbox gearbox => vehicleController.transmission.gearbox;

    /// <summary>
    /// The engine type is not asked here: BindGearbox has shown one lever, and that one counts.
    /// Before it has run, this gives the electric one.
    /// </summary>
    private Slider modeSlider =>
        internalCombustionGearboxModeSlider.Object.IsActive ? internalCombustionGearboxModeSlider : electricGearboxModeSlider;

    /// <summary>
    /// Call it once for each screen, for a second call would add the listeners again. The truck
    /// must be set first, since the gearbox property and the methods below read it.
    /// </summary>
    public void Init(VehicleController v, VehicleControlsSavedData savedData)
    {
        (vehicleController, this.savedData) = (v, savedData);
        UpdatePedals(Player.instance.keepPedalValues);
        // Without this the pedals keep their starting value of 1, so that a press applies them
        // fully.
        if (Player.instance.keepPedalValues)
            (acceleratorPedal.value, brakePedal.value) = (savedData.acceleratorPedalValue, savedData.brakePedalValue);

        BindGearbox();
        BindAids(v.data.transmission, v.transmission);
        starterButton.Clicked += v.StartEngine;
        v.engine.RunningStateChanged += ShowRunningState;
        // The event reports only changes, so the present state has to be shown by hand.
        ShowRunningState(v.engine.isRunning);
        UpdateGearShiftButtons(Player.instance.isGearShiftButtonsInverted);
        dashboard.Initialize(this, v.data, v);
    }

    /// <summary>Moves the gear buttons to the left hand's side, or back to the right's.</summary>
    public void UpdateGearShiftButtons(bool isInverted)
    {
        // The left container fills from the top and the right one from the bottom; gear up ends on top in both.
        Button[] buttons = isInverted ? [gearUpButton, gearDownButton] : [gearDownButton, gearUpButton];
        foreach (var button in buttons)
            button.Object.SetParent(isInverted ? leftGearButtonsContainer : rightGearButtonsContainer);
    }

    public void UpdatePedals(bool keepValues) => acceleratorPedal.keepCurrentValue = brakePedal.keepCurrentValue = keepValues;

    /// <summary>Shows one toggle for all the lift axles of the truck and its trailer, if they have any.</summary>
    public void InitTrailerControls(Trailer trailer)
    {
        // The first axle's state stands for all of them until the toggle is used, which then sets
        // every axle in this list alike. With no axles the toggle stays hidden.
        var axles = vehicleController.Object.GetAllInChildren<LiftAxle>();
        axles.AddRange(trailer.Object.GetAllInChildren<LiftAxle>());
        if (axles.Count > 0)
            Bind(liftAxleToggle, isShown: true, axles[0].isLowered, isLowered => axles.ForEach(axle => axle.SetState(isLowered)));
    }

    /// <summary>Keeps the left gear buttons clear of a notch.</summary>
    public void ApplyGearButtonsSafeArea()
    {
        var container = leftGearButtonsContainer.Require<Element>();
        container.Offset = container.Offset with { X = Viewport.SafeArea.X };
    }

    protected override void OnCreate()
    {
        // The lambdas read the fields when an action is performed, so they can be made before Init
        // has set the truck. The lever counts from the top, so up lowers the value: from D at 2 to
        // R at 1.
        bindings =
        [
            (actionMap.Action("GearboxModeUp"), () => modeSlider.Value--),
            (actionMap.Action("GearboxModeDown"), () => modeSlider.Value++),
            (actionMap.Action("GearUp"), () => ClickIf(gearUpButton.Object.IsActive, gearUpButton)),
            (actionMap.Action("GearDown"), () => ClickIf(gearDownButton.Object.IsActive, gearDownButton)),
            (actionMap.Action("StartEngine"), () => ClickIf(IsUsable(starterButton), starterButton)),
            (actionMap.Action("FullDrive"), () => Flip(fullDriveToggle)),
            (actionMap.Action("LowGear"), () => Flip(lowGearToggle)),
            (actionMap.Action("DifferentialLock"), () => Flip(differentialToggle)),
            (actionMap.Action("ASR"), () => Flip(asrToggle)),
            (actionMap.Action("LiftAxle"), () => Flip(liftAxleToggle)),
        ];
        foreach (var (action, handler) in bindings)
            action.Performed += handler;
    }

    /// <summary>
    /// The whole map is switched, so the camera's stick actions, which are in it too, stop and
    /// start with these controls.
    /// </summary>
    protected override void OnEnable() => actionMap.Enable();

    protected override void OnDisable() => actionMap.Disable();

    protected override void OnLateFrame()
    {
        // There is no truck before Init, and it may be gone before the screen is.
        if (!vehicleController.Exists())
            return;

        FollowGearbox();
        dashboard.OnUpdate();
    }

    /// <summary>
    /// A breakdown parks the truck and a repair puts it back in gear, neither by the lever. The lever only follows, without its
    /// listener, for setting the mode again from it would announce the change twice.
    /// </summary>
    private void FollowGearbox()
    {
        // After the player's own move the two already agree, since the listener has set the mode.
        // If a breakdown has put the gearbox in P while the lever is at D, the lever goes from 2
        // to 0 and the gear buttons hide.
        var position = LeverPosition(gearbox.mode);
        if (modeSlider.Value == position)
            return;
        modeSlider.SetSilently(position);
        ShowGearButtons();
        gearShiftAudioSource.Play();
    }

    protected override void OnDestroy()
    {
        // The actions belong to GameData's input and not to this screen, so handlers left on them
        // would keep it alive and still be called.
        foreach (var (action, handler) in bindings)
            action.Performed -= handler;
        if (savedData is null)
            return;
        // Player may already be gone when the game is closing down, hence the check before its
        // instance is read.
        if (Player.exists && Player.instance.keepPedalValues)
            (savedData.acceleratorPedalValue, savedData.brakePedalValue) = (acceleratorPedal.value, brakePedal.value);
        vehicleController.engine.RunningStateChanged -= ShowRunningState;
        dashboard.OnDestroy();
    }

    private void BindGearbox()
    {
        var isElectric = vehicleController.engine.type == IEngine.Type.Electric;
        var slider = isElectric ? electricGearboxModeSlider : internalCombustionGearboxModeSlider;
        // The listener goes on before the value is set. A combustion truck that starts in D so
        // runs through SetCombustionMode, which brings up its gear buttons.
        slider.Changed += isElectric ? SetElectricMode : SetCombustionMode;
        slider.Value = LeverPosition(gearbox.mode);
        slider.Object.SetActive(true);

        gearUpButton.Clicked += gearbox.SwitchGearUp;
        gearUpButton.Clicked += gearShiftAudioSource.Play;
        gearDownButton.Clicked += gearbox.SwitchGearDown;
        gearDownButton.Clicked += gearShiftAudioSource.Play;
    }

    private void SetCombustionMode(float position)
    {
        gearbox.mode = (Gearbox.Mode)position;
        ShowGearButtons();
        gearShiftAudioSource.Play();
    }

    // Only a combustion engine with several gears has gears to shift by hand, and only in D and M.
    private void ShowGearButtons()
    {
        if (vehicleController.engine.type == IEngine.Type.Electric || gearbox.forwardGears.Length <= 1)
            return;
        var canShift = gearbox.mode is Gearbox.Mode.D or Gearbox.Mode.M;
        gearUpButton.Object.SetActive(canShift);
        gearDownButton.Object.SetActive(canShift);
    }

    /// <summary>
    /// P, R, D and M sit on the lever at their own enum values. DB is the exception and goes to
    /// position 3, the reverse of what SetElectricMode does.
    /// </summary>
    private static int LeverPosition(Gearbox.Mode mode) => mode == Gearbox.Mode.DB ? MotorBrakingPosition : (int)mode;

    private void SetElectricMode(float position)
    {
        gearbox.mode = (int)position == MotorBrakingPosition ? Gearbox.Mode.DB : (Gearbox.Mode)position;
        gearShiftAudioSource.Play();
    }

    private void BindAids(TransmissionData data, Transmission drive)
    {
        asrOffImage.Sprite = asrOnImage.Sprite = data.asr.mode == TransmissionData.Asr.Mode.Abs ? absSprite : asrSprite;
        var hasAssist = data.asr.mode != TransmissionData.Asr.Mode.None;
        // An aid that the truck lacks is bound as well but stays hidden, and Flip ignores hidden
        // toggles, so its key does nothing.
        Bind(asrToggle, hasAssist, drive.isAsrEnabled, on => drive.isAsrEnabled = on);
        Bind(lowGearToggle, data.lowGearRatio > 0, drive.isLowGearEnabled, on => drive.isLowGearEnabled = on);
        Bind(fullDriveToggle, data.hasPartTimeDrive, drive.isFullDriveEnabled, on => drive.isFullDriveEnabled = on);
        Bind(differentialToggle, data.hasDifferentialLock, drive.isDifferentialLocked, on => drive.isDifferentialLocked = on);
        if (!data.isDifferentialLockedTogetherFullDrive)
            return;

        // Here the lock can be used only along with full drive. A lock that is already on at the
        // start stays usable, so the player can release it.
        differentialToggle.Interactable = fullDriveToggle.IsOn || differentialToggle.IsOn;
        fullDriveToggle.Changed += isOn =>
        {
            differentialToggle.Interactable = isOn;
            // Turning full drive off clears the lock through the toggle, so its listener unlocks
            // the truck too. Turning it on leaves the lock as it was.
            differentialToggle.IsOn &= isOn;
        };
    }

    private void ShowRunningState(bool isRunning)
    {
        engineRunningMarker.SetActive(isRunning);
        // Lift axles can be moved only while the engine runs, by touch or by key, since Flip
        // checks Interactable.
        liftAxleToggle.Interactable = isRunning;
    }

    // The state is set before the listener exists, so that showing a toggle changes nothing in the truck.
    private static void Bind(Toggle toggle, bool isShown, bool isOn, Action<bool> changed)
    {
        toggle.IsOn = isOn;
        toggle.Changed += changed;
        toggle.Object.SetActive(isShown);
    }

    private static bool IsUsable(Control control) => control.Object.IsActive && control.Interactable;

    private static void ClickIf(bool isAllowed, Button button)
    {
        if (isAllowed)
            button.Click();
    }

    private static void Flip(Toggle toggle)
    {
        // Setting IsOn raises Changed just as a tap does, so a key reaches the truck through the
        // listener added in Bind.
        if (IsUsable(toggle))
            toggle.IsOn = !toggle.IsOn;
    }
}

/*
 * Builds the driving screen and hands its parts to a VehicleControls component. Create makes that
 * component first, and the helpers for each hand fill its fields through out parameters while they
 * build the elements. It is attached to the screen last, when the fields are set. Levers, switches
 * and gear buttons start hidden, and VehicleControls shows those that the truck has. The names
 * given to switches and gear buttons are also the names of their input actions, so they must
 * match.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>
/// The driving controls along the bottom of the screen: brake and switches for the left hand, the dashboard in the middle, gears
/// and accelerator for the right. At 4:3 they just fill the width; the switches stack up when a row is too short for them.
/// </summary>
public static class VehicleControlsLayout
{
    public const string Path = "Prefabs/UI/VehicleControls";

    private const float Cell = Theme.ButtonHeight;
    private const float Gap = Theme.WideGap;
    private const float BrakeWidth = 104;
    /// <summary>
    /// The height of two cells with the gap between them, so the brake pedal lines up with two rows
    /// of switches and each gear container holds exactly two buttons.
    /// </summary>
    private const float TwoCells = 2 * Cell + Gap;
    private const float AcceleratorWidth = 92;
    private const float TallHeight = 184;
    private const float LeverWidth = 60;
    private const float LeverMargin = 6;
    private const float KnobHeight = 40;
    private const float LeverFont = 20;
    private const float PedalRim = 5;
    private const float StarterIconSize = 32;

    // A pedal that keeps its value must not be left at nothing, where it would seem broken.
    private const float LightestPedal = 0.1f;

    public static void Register() => Resources.RegisterTemplate(Path, Create);

    private static SceneObject Create()
    {
        var controls = new VehicleControls
        {
            absSprite = ControlArt.Load("abs"),
            asrSprite = ControlArt.Load("asr"),
            inputActions = GameData.instance.inputActions,
        };
        var screen = Ui.Screen(
            "VehicleControls",
            UiLayer.Hud,
            DashboardLayout.Create(out controls.dashboard).At(Anchor.Bottom),
            Ui.SafeArea(LeftHand(controls), RightHand(controls)));
        controls.gearShiftAudioSource = screen.Object.AddSound("GearShift");
        return screen.With(controls).Object;
    }

    private static Element LeftHand(VehicleControls controls)
    {
        var switches = Grid("Switches").Holding(
            Starter(controls),
            Switch("FullDrive", ControlArt.Load("full-drive"), out controls.fullDriveToggle),
            Switch("LowGear", ControlArt.Load("low-range"), out controls.lowGearToggle),
            Switch("DifferentialLock", ControlArt.Load("differential"), out controls.differentialToggle),
            Switch("ASR", controls.absSprite, out controls.asrToggle),
            Switch("LiftAxle", ControlArt.Load("lift-axle"), out controls.liftAxleToggle));
        // VehicleControls changes the sprite on both faces to ABS or ASR to suit the truck, so it
        // needs the pictures and not just the toggle.
        controls.asrOffImage = controls.asrToggle.OffView!.RequireInChildren<Image>();
        controls.asrOnImage = controls.asrToggle.OnView!.RequireInChildren<Image>();
        // The left hand's box ends in the middle, where the dashboard is centred, so the right
        // inset keeps the switches off the dashboard's left half. The left inset clears the brake.
        var besideDashboard = new Insets(BrakeWidth + Gap, 0, DashboardLayout.Width / 2 + Theme.SmallGap, 0);
        return Ui.Box(
            "LeftHand",
            Pedal("Brake", "Brake", "brake-pedal", out controls.brakePedal).Sized(BrakeWidth, TwoCells).At(Anchor.BottomLeft),
            switches.Filling(besideDashboard),
            Grid("LeftGearButtons", isTopDown: true).Sized(Cell, TwoCells).At(Anchor.BottomLeft, y: TwoCells + Gap)
                .Out(out controls.leftGearButtonsContainer))
            .Between(Anchor.BottomLeft, Anchor.Top);
    }

    /// <summary>
    /// Both levers are built, and VehicleControls shows the one for the truck's engine. The order
    /// of the letters is a rule: a lever's position is cast to Gearbox.Mode, apart from DB, which
    /// VehicleControls translates from position 3.
    /// </summary>
    private static Element RightHand(VehicleControls controls) =>
        Ui.Row(
            Grid("RightGearButtons").Sized(Cell, TwoCells).Out(out controls.rightGearButtonsContainer).Holding(
                GearButton("GearDown", Icons.Minus, out controls.gearDownButton),
                GearButton("GearUp", Icons.Plus, out controls.gearUpButton)),
            Lever(["P", "R", "D", "M"], out controls.internalCombustionGearboxModeSlider),
            Lever(["P", "R", "D", "DB"], out controls.electricGearboxModeSlider),
            Pedal("Accelerator", "Accelerate", "accelerator-pedal", out controls.acceleratorPedal)
                .Sized(AcceleratorWidth, TallHeight))
        .Named("RightHand").Aligning(across: Align.End).At(Anchor.BottomRight);

    private static Element Grid(string name, bool isTopDown = false) =>
        Ui.Box(name).With(new SwitchGrid { cellSize = Cell, spacing = Gap, isTopDown = isTopDown });

    /// <summary>
    /// Looks the action up by the control's name, so the hint shows the binding that works this
    /// control.
    /// </summary>
    private static Element InCell(this Element control, string action) => control.Square(Cell).Free().Hinted(ActionOf(action));

    /// <summary>
    /// The green icon lies over the quiet one, and VehicleControls shows it only while the engine
    /// runs. The click has no handler until VehicleControls.Init adds one.
    /// </summary>
    private static Element Starter(VehicleControls controls) =>
        Ui.Box(
            "Starter",
            Ui.Icon(Icons.Power, Theme.QuietText, StarterIconSize),
            Ui.Icon(Icons.Power, Theme.Good, StarterIconSize).Named("Running").Out(out controls.engineRunningMarker))
            .OnPanel(Theme.Panel).Clickable(null).Out(out controls.starterButton).InCell("StartEngine");

    /// <summary>
    /// Silent, because VehicleControls plays the gear shift sound on each click. It stays hidden
    /// unless the truck has gears to shift by hand.
    /// </summary>
    private static Element GearButton(string name, Sprite icon, out Button button) =>
        Ui.Box(name, Ui.Icon(icon)).OnPanel(Theme.Panel).Clickable(null).Silent().Out(out button)
            .InCell(name).Hidden();

    private static Element Switch(string name, Sprite icon, out Toggle toggle) =>
        Ui.Toggle(name, out toggle, SwitchFace(icon, isOn: false), SwitchFace(icon, isOn: true))
            .OnPanel(Theme.Panel).InCell(name).Hidden();

    private static Element SwitchFace(Sprite icon, bool isOn) =>
        Ui.Box(
            isOn ? "On" : "Off",
            Ui.Picture(icon).Colored(isOn ? Theme.Accent : Theme.QuietText).At(Anchor.Center, y: 3),
            Ui.Plate(isOn ? Theme.Accent : Theme.Metal, 2).Named("Lamp").Sized(24, 4).At(Anchor.Bottom, y: Theme.Gap))
            .Filling();

    /// <summary>
    /// The gearbox's mode lever: a gate with the modes from top to bottom, and a knob that shows the one it is on.
    /// </summary>
    private static Element Lever(string[] modes, out Slider slider)
    {
        var knob = Ui.Plate(Theme.Accent, Theme.SmallCorner).Named("Knob").Sized(LeverWidth - 2 * LeverMargin, KnobHeight)
            .At(Anchor.Center).Holding(ModeLetter(modes[0], Theme.Ink).Out(out Label chosen));
        slider = new Slider
        {
            Max = modes.Length - 1,
            WholeNumbers = true,
            Direction = SliderDirection.TopToBottom,
            Handle = knob,
        };
        // The position indexes the letters directly, which works because the slider has whole
        // steps from 0 to the last mode.
        slider.Shown += position => chosen.Text = modes[(int)position];

        // The inset of 6 + 40 / 2 = 26 above and below keeps the knob 6 units inside the lever at
        // either end. That leaves 184 - 52 = 132 units of travel, so four modes stand 44 apart.
        var gate = Ui.Box("Gate").Filling(new Insets(0, LeverMargin + KnobHeight / 2));
        foreach (var (position, mode) in modes.Index())
            gate.Holding(ModeLetter(mode, Theme.QuietText).At(new(0.5f, 1 - position / slider.Max)).Pivoted(Anchor.Center));
        // Moving down the lever has its own action and so its own hint at the bottom, while the
        // upper corner carries the one for moving up.
        var lowerHint = HintLayout.Hint(ActionOf("GearboxModeDown")).At(Anchor.BottomLeft, -Theme.Gap, -Theme.Gap);
        return Ui.Box("GearboxMode", gate.Holding(knob), lowerHint).Hinted(ActionOf("GearboxModeUp"))
            .Sized(LeverWidth, TallHeight).OnPanel(Theme.Panel).With(slider).Hidden();
    }

    private static Element ModeLetter(string mode, Color color) => Ui.Heading().Reading(mode).FontSize(LeverFont).Colored(color);

    private static Element Pedal(string name, string action, string art, out AcceleratorSlider pedal)
    {
        // This face is shared: AcceleratorSlider sets how much of it is filled, and PedalLight its
        // colour. The darker picture behind it shows where it is not filled.
        var face = Ui.Picture(ControlArt.Load(art), ImageFit.Stretch).Named("Fill").Colored(Theme.Metal)
            .Filling(PedalRim).Out(out Image fill);
        fill.Fill = ImageFill.FromBottom;
        // The fill runs from the least value and not from zero: with 0.1 to 1, a value of 0.55
        // fills half the pedal.
        pedal = new AcceleratorSlider { ControlPath = $"Screen/{name}", fillImage = fill, minValue = LightestPedal };

        // The pedal comes first and so hears the presses; the control behind it is selected, which keeps the camera still.
        return Ui.Box(
            name,
            Ui.Picture(ControlArt.Load(art), ImageFit.Stretch).Colored(Theme.Window).Filling(PedalRim),
            face,
            HintLayout.Hint(ActionOf(action)).At(Anchor.Bottom, y: Gap))
            .OnPanel(Theme.Panel).With(pedal).With(new Control()).With(new PedalLight { face = fill, action = ActionOf(action) });
    }

    private static InputAction ActionOf(string name) => GameData.instance.inputActions.Action(name);
}

/*
 * Builds the small key caps that tell the player which key or button works a control. Hinted hangs
 * a hint on a control, and the Hint overloads narrow an action down to one key and one gamepad
 * control. The last of them makes three caps, for keyboard, PlayStation and Xbox, and gives them
 * to a ControlHint, which shows at most one. The glyph methods choose letters or a drawing for
 * each cap.
 */
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.Platform;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>The key caps beside on-screen controls. They are made from the bindings, so they cannot go stale.</summary>
public static class HintLayout
{
    private const float CapSize = 20;
    private const float CapFont = 12;
    private const float GlyphSize = 15;
    private const float Overhang = 8;

    /// <summary>Hangs the action's hint on the control's upper left corner.</summary>
    public static Element Hinted(this Element control, InputAction action) => control.Hinted(action.Bindings);

    public static Element Hinted(this Element control, IReadOnlyList<InputBinding> bindings) =>
        control.Holding(Hint(bindings).At(Anchor.TopLeft, -Overhang, Overhang));

    public static Element Hint(InputAction action) => Hint(action.Bindings);

    /// <summary>
    /// The first key and the first gamepad control in the list win; further bindings of the same
    /// kind are not shown.
    /// </summary>
    public static Element Hint(IReadOnlyList<InputBinding> bindings) => Hint(
        bindings.OfType<InputBinding.ToKey>().FirstOrDefault()?.Key,
        bindings.OfType<InputBinding.ToGamepad>().FirstOrDefault()?.Control);

    public static Element Hint(Key? key, GamepadControl? control)
    {
        // ControlHint requires an object for each device, so a missing binding gets an empty box,
        // and the player on that device sees no cap.
        var keyboard = key is null ? Ui.Box("Unbound") : Cap(Letters(Device.LabelOf(key.Value)), Theme.SmallGap);
        var playStation = control is null ? Ui.Box("Unbound") : Cap(PlayStationGlyph(control.Value), CapSize);
        var xbox = control is null ? Ui.Box("Unbound") : Cap(XboxGlyph(control.Value), CapSize);
        return Ui.Box("Hint", keyboard, playStation, xbox)
            .With(new ControlHint { keyboard = keyboard.Object, playStation = playStation.Object, xbox = xbox.Object });
    }

    private static Element XboxGlyph(GamepadControl control) => control switch
    {
        GamepadControl.South => Letters("A"),
        GamepadControl.East => Letters("B"),
        GamepadControl.West => Letters("X"),
        GamepadControl.North => Letters("Y"),
        GamepadControl.LeftShoulder => Letters("LB"),
        GamepadControl.RightShoulder => Letters("RB"),
        GamepadControl.LeftTrigger => Letters("LT"),
        GamepadControl.RightTrigger => Letters("RT"),
        _ => DirectionGlyph(control),
    };

    private static Element PlayStationGlyph(GamepadControl control) => control switch
    {
        GamepadControl.South => Glyph("cross"),
        GamepadControl.East => Glyph("circle"),
        GamepadControl.West => Glyph("square"),
        GamepadControl.North => Glyph("triangle"),
        GamepadControl.LeftShoulder => Letters("L1"),
        GamepadControl.RightShoulder => Letters("R1"),
        GamepadControl.LeftTrigger => Letters("L2"),
        GamepadControl.RightTrigger => Letters("R2"),
        _ => DirectionGlyph(control),
    };

    /// <summary>
    /// One arrow drawing serves four directions, turned anticlockwise: 90 degrees makes up into
    /// left, -90 into right. The range pattern depends on the left stick's members standing
    /// together in the enum. Whatever matches nothing above reads as RS, so a new control needs a
    /// case of its own.
    /// </summary>
    private static Element DirectionGlyph(GamepadControl control) => control switch
    {
        GamepadControl.DpadUp => Glyph("dpad-up"),
        GamepadControl.DpadLeft => Glyph("dpad-up", rotation: 90),
        GamepadControl.DpadDown => Glyph("dpad-up", rotation: 180),
        GamepadControl.DpadRight => Glyph("dpad-up", rotation: -90),
        >= GamepadControl.LeftStickLeft and <= GamepadControl.LeftStickDown => Letters("LS"),
        _ => Letters("RS"),
    };

    /// <summary>
    /// The least width equals the height, so a single letter gets a square cap and a longer label
    /// widens it. It starts hidden, for ControlHint to show the right one.
    /// </summary>
    private static Element Cap(Element content, float cornerRadius) =>
        Ui.Row(content).Named("Cap").Aligning(along: Align.Center).AtLeast(CapSize).Sized(height: CapSize).Hidden()
            .With(new Panel { Color = Theme.Text, CornerRadius = cornerRadius });

    private static Element Letters(string text) =>
        Ui.Row(Ui.Caption().Reading(text).FontSize(CapFont).Colored(Theme.Ink).Set<Label>(label => label.Font = Font.Bold))
            .Padded(Theme.SmallGap, 0);

    private static Element Glyph(string art, float rotation = 0)
    {
        var glyph = Ui.Icon(ControlArt.Load(art), Theme.Ink, GlyphSize);
        glyph.Transform.LocalRotation = rotation;
        return glyph;
    }
}

/*
 * Builds the panel's element tree and returns it with a VehicleDashboard wired to its live pieces.
 * Create calls a helper for each instrument, which gives back the element to place and passes out
 * the pointer, arcs, lights and labels that the gauges require. The texts and fills made here are
 * starting states, until VehicleDashboard.Initialize draws the scales and OnUpdate takes over. A
 * negative rotation turns clockwise, as it does in Gauge and Dial, and Dial relies on how the mark
 * at zero is built.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>The instrument panel that rises from the bottom of the screen: a dial at each end and the displays between.</summary>
internal static class DashboardLayout
{
    /// <summary>
    /// Each dial takes 146 with its margin, which leaves 132 between them for the 112 of the fuel
    /// gauge.
    /// </summary>
    public const float Width = 424;

    private const float Height = 160;
    private const float Corner = 28;
    private const float DialMargin = 10;
    private const float DialSize = 136;
    private const float DialRange = 240;
    /// <summary>
    /// With a range of 240 this is -60, which turns a mark made at the bottom clockwise to the
    /// lower left. It must agree with Dial.zeroAngle, which works out the same 60 from the range.
    /// </summary>
    private const float ZeroRotation = -(360 - DialRange) / 2;
    /// <summary>
    /// With the font size this makes 54, the reach that Dial keeps when it shrinks the numbers: at
    /// size 9 they move out to a radius of 45.
    /// </summary>
    private const float NumberRadius = 42.5f;
    private const float TickRadius = 63.5f;
    private const float NumberFont = 11.5f;
    private const float GearFont = 34;
    private const float FuelRange = 110;

    public static Element Create(out VehicleDashboard dashboard)
    {
        // The panel reaches below the screen's edge, so that only its upper corners are seen to be round.
        var housing = Ui.Box("Housing").Filling(new Insets(0, 0, 0, -Corner)).OnPanel(Theme.Window)
            .Set<Panel>(panel => panel.CornerRadius = Corner);
        var root = Ui.Box(
            "Dashboard",
            housing,
            Tachometer(out var tachometer).At(Anchor.Left, DialMargin),
            Speedometer(out var speedometer).At(Anchor.Right, -DialMargin),
            Ui.Heading(out var gear).Named("Gear").FontSize(GearFont).Colored(Theme.Accent).Wrapping(false)
                .TextAligned(Align.Center).Sized(68, 58).At(Anchor.Top, y: -2),
            Light("Attention", Icons.Warning, out var attention).At(Anchor.Top, -48, -16),
            Light("Traction", ControlArt.Load("traction"), out var asr).Colored(Theme.Accent).At(Anchor.Top, 48, -16),
            Odometer(out var mileage).At(Anchor.Top, y: -60),
            Light("Health", Icons.Health, out var health).At(Anchor.Bottom, -46, 52),
            Fuelmeter(out var fuelmeter).At(Anchor.Bottom));
        dashboard = new VehicleDashboard
        {
            tachometer = tachometer,
            speedometer = speedometer,
            fuelmeter = fuelmeter,
            healthIndicator = health,
            gearLabel = gear,
            mileageLabel = mileage,
            attentionIndicator = attention,
            asrIndicator = asr,
        };
        return root.Sized(Width, Height);
    }

    private static Element Tachometer(out VehicleDashboard.Tachometer tachometer)
    {
        var dial = Dial(
            "Tachometer",
            "rpmHundreds",
            out var pointer,
            Arc("scale-band", Theme.Bad, out var red),
            Arc("scale-band", Theme.Good, out var green),
            Scale(out var white, out var zero));
        // The tachometer rounds its fills to segments of 2 degrees. The range of 240 holds exactly
        // 120 of them, so the red that is left over also comes out whole.
        tachometer = new()
        {
            pointer = pointer,
            scaleAngularRange = DialRange,
            zeroValue = zero,
            whiteScale = white,
            redScale = red,
            greenScale = green,
            scaleSegmentSize = 1 / 180f,
        };
        return dial;
    }

    private static Element Speedometer(out VehicleDashboard.Speedometer speedometer)
    {
        // The arc is not kept, because the speedometer never refills it: it stays at the full
        // range that Scale sets.
        var dial = Dial("Speedometer", "kmh", out var pointer, Scale(out _, out var zero));
        speedometer = new() { pointer = pointer, scaleAngularRange = DialRange, zeroValue = zero };
        return dial;
    }

    private static Element Fuelmeter(out VehicleDashboard.Fuelmeter fuelmeter)
    {
        var needle = Ui.Picture(ControlArt.Load("fuel-needle")).Named("Pointer");
        var gauge = Ui.Box(
            "Fuelmeter",
            Ui.Box("Scale", Ui.Picture(ControlArt.Load("fuel-scale")), needle).At(Anchor.Center, y: -12),
            Small(Ui.Quiet("FuelEmpty")).At(Anchor.Center, -40, -2),
            Small(Ui.Quiet("FuelFull")).At(Anchor.Center, 40, -2),
            Small(Ui.Quiet(out var label)).At(Anchor.Bottom, y: 5),
            Light("Consumption", ControlArt.Load("consumption"), out var consumption).At(Anchor.Bottom, 46, 52));
        // A range of 110 points the needle 55 degrees left of straight up when empty and 55
        // degrees right when full.
        fuelmeter = new()
        {
            pointer = needle.Transform,
            scaleAngularRange = FuelRange,
            consumptionIndicator = consumption,
            label = label,
        };
        return gauge.Sized(112, 76);
    }

    /// <summary>
    /// VehicleDashboard writes the mileage only once it differs from 0, so until the first whole
    /// kilometre this reading is what shows.
    /// </summary>
    private static Element Odometer(out Label mileage) =>
        Ui.Row(Ui.Quiet(out mileage).Reading("00000").Colored(Theme.Text), Small(Ui.Quiet("km"))).Named("Mileage")
            .Spaced(Theme.SmallGap).Aligning(along: Align.Center).AtLeast(84).Sized(height: 22)
            .With(new Panel { Color = Theme.Sunken, CornerRadius = Theme.SmallGap });

    private static Element Dial(string name, string unitKey, out Transform pointer, params ReadOnlySpan<Element?> scale)
    {
        var needle = Ui.Picture(ControlArt.Load("needle")).Named("Pointer");
        pointer = needle.Transform;
        return Ui.Picture(ControlArt.Load("dial")).Named(name).Holding(scale)
            .Holding(Small(Ui.Quiet(unitKey)).At(Anchor.Center, y: -44), needle);
    }

    /// <summary>The thin arc with the mark at zero. It is made pointing down, and turned to where the scale begins.</summary>
    private static Element Scale(out Image arc, out SceneObject zero)
    {
        var number = Small(Ui.Caption()).Named("Number").Reading("0").At(Anchor.Center, y: -NumberRadius);
        // Undoes the turn of the whole scale, so that the zero stands upright.
        number.Transform.LocalRotation = -ZeroRotation;
        // The order of the children matters: Dial takes the first as the number and the second as
        // the lesser tick. The box has no size, so that it and its copies turn about the middle of
        // the dial.
        var mark = Ui.Box("Mark", number, Tick(1.2f, 5).Hidden(), Tick(2, 8.5f)).Sized(0, 0).Out(out zero);
        var scale = Arc("scale-arc", Theme.QuietText, out arc).Holding(mark);
        arc.FillAmount = DialRange / 360;
        // The mark hangs from the arc and Dial adds its copies beside it, so this one turn carries
        // them all.
        scale.Transform.LocalRotation = ZeroRotation;
        return scale;
    }

    /// <summary>A stroke inwards from the rim, in a box that turns about the middle of the dial.</summary>
    private static Element Tick(float width, float length) =>
        Ui.Box("Tick", Ui.Plate(Theme.Text, width).Sized(width, length).At(Anchor.Center, y: length / 2 - TickRadius))
            .Sized(0, 0);

    private static Element Arc(string art, Color color, out Image image) =>
        Ui.Picture(ControlArt.Load(art)).Named("Arc").Colored(color).Sized(DialSize, DialSize).Out(out image)
            .Set<Image>(arc => arc.Fill = ImageFill.Clockwise);

    private static Element Light(string name, Sprite icon, out Image light) =>
        Ui.Lamp(icon, Theme.SmallIconSize).Named(name).Out(out light);

    private static Element Small(Element text) => text.FontSize(NumberFont);
}

/*
 * Builds the two painting pages and hands their controls to the painting component that runs them.
 * Truck and Trailer each create that component and link it with its selection screen in both
 * directions. They pass it to Painting, which lays out the swatch, three colour channels and pay
 * buttons, filling the component's fields through out arguments as it goes. Truck then adds a pair
 * of tabs to the shared page.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using static Haulway.Garage.GarageUi;

namespace Haulway.Garage;

/// <summary>The screens on which a truck or a trailer is painted.</summary>
internal static class PaintingLayouts
{
    private const float MixerWidth = 860;
    private const float SwatchSize = 72;
    private const float TabWidth = 132;
    /// <summary>
    /// Body channels run from 51 to 229, which is more values than there are stops, so neighbouring
    /// values can share a stop.
    /// </summary>
    private const int SliderStops = 100;

    public static Element Truck(VehicleSelection trucks)
    {
        // The component has to exist before the tabs are built, because they write into its fields
        // and call its methods.
        var painting = trucks.vehiclePainting = new CarPainting { vehicleSelection = trucks };
        return Painting(painting).Holding(Tiles(
            Tab("Body", out painting.bodyToggle, painting.BodyToggle_Changed),
            Tab("Glass", out painting.glassToggle, painting.GlassToggle_Changed)).With(new ToggleGroup()));
    }

    public static Element Trailer(TrailerSelection trailers) =>
        Painting(trailers.trailerPainting = new TrailerPainting { trailerSelection = trailers });

    private static Element Painting(VehiclePainting painting) => Page(painting,
        Ui.Panel(
                Ui.Box("Swatch").Square(SwatchSize).OnPanel(Color.White).Out(out painting.colorPicker),
                Channel("Red", Theme.Bad, painting, out painting.redSlider, out painting.redText),
                Channel("Green", Theme.Good, painting, out painting.greenSlider, out painting.greenText),
                Channel("Blue", Theme.Blue, painting, out painting.blueSlider, out painting.blueText))
            .Colored(Theme.Window).Flowing(Flow.Row).Spaced(Theme.WindowPadding).Sized(MixerWidth).At(Anchor.Top, y: BelowTopBar),
        BackButton(painting.Disable),
        Ui.Row(
            Ui.IconButton("BuyForAd", Icons.Ad, painting.BuyForAdButton_Click).Square(BarHeight).Out(out painting.buyForAdButton),
            MainButton("Buy", painting.BuyForMoneyButton_Click,
                    Ui.Icon(Icons.Paint), Ui.Row(Ui.Value(out _).Reading("$"), Ui.Value(out painting.costText)).Spaced(0))
                .Out(out painting.buyForMoneyButton)).Spaced(Theme.Gap).At(Anchor.BottomRight));

    /// <summary>
    /// The out parameters put the new slider and label straight into the painting's fields. The
    /// callback drops the slider's own position, because the painting rebuilds the colour from all
    /// three channels when any one moves.
    /// </summary>
    private static Element Channel(string name, Color color, VehiclePainting painting, out AdvancedSlider slider, out Label value)
    {
        slider = new AdvancedSlider { Max = SliderStops, WholeNumbers = true };
        return Ui.Column(
                Ui.Row(Ui.Quiet($"Garage{name}").FontSize(Theme.CompactFont).Growing(), Ui.Text(out value).Strong())
                    .Padded(Theme.WideGap, 0),
                Ui.Slider(name, slider, _ => painting.ColorSliders_ValueChanged(), color))
            .Spaced(0).Growing();
    }

    private static Element Tab(string key, out Toggle toggle, Action<bool> changed) =>
        Ui.Tab(key, out toggle, changed, Ui.Caption(key)).Colored(Theme.Panel).AtLeast(TabWidth, BarHeight);
}

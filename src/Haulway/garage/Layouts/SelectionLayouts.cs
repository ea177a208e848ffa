/*
 * Builds the info plate and the pages for choosing a truck, a trailer or a body, and captures the
 * controls that their components work with. Trucks and Trailers receive an existing component,
 * while TruckBodies and TrailerBodies create one and link it with its selection screen both ways.
 * Each selection page carries an Owned group and a Shop row, captured separately so that either
 * can be shown or hidden as a whole. The private helpers keep the repeated parts alike across the
 * pages.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using static Haulway.Garage.GarageUi;

namespace Haulway.Garage;

/// <summary>The screens on which a truck, a trailer or a body is chosen, and the plate of figures above them.</summary>
internal static class SelectionLayouts
{
    /// <summary>
    /// The caller gets the component through the out parameter and the element as the result. For
    /// equipment and fuel the figure itself is captured as well as its text, so more than the words
    /// can be changed.
    /// </summary>
    public static Element InfoPlate(out InfoPlate plate)
    {
        plate = new InfoPlate();
        return Ui.Row(
                Ui.Heading(out plate.nameText).Wrapping(false),
                Figure(Icons.BodyNone, out plate.equipmentText).Out(out plate.equipmentImage),
                Figure(Icons.Engine, out plate.engineText),
                Figure(Icons.Transmission, out plate.transmissionText),
                Figure(Icons.Weight, out plate.maxLoadMassText),
                Figure(Icons.Health, out plate.healthText),
                Figure(Icons.Fuel, out plate.fuelText).Out(out plate.fuelIcon))
            .Named("InfoPlate").Spaced(Theme.WindowPadding).Padded(Theme.WindowPadding, 0).Sized(height: Theme.ButtonHeight)
            .OnPanel(Theme.Panel).At(Anchor.Top, y: BelowTopBar).With(plate);
    }

    /// <summary>
    /// The arrows stand outside both groups, so browsing does not depend on which one is shown,
    /// while the accept button is in Owned and disappears with it. Refuel has no caption key; its
    /// text is captured for the component instead.
    /// </summary>
    public static Element Trucks(VehicleSelection trucks) => Page(trucks,
        Arrows(trucks.Left, trucks.Right),
        Group("Owned",
            Tiles(
                Tile("Repair", Icons.Repair, "GarageRepair", trucks.Repair),
                Tile("Refuel", Icons.Fuel, null, trucks.Refuel).Out(out trucks.refuelButtonImage)
                    .Out(out trucks.refuelButtonText),
                trucks.equipmentButtonImage = Tile("Equipment", Icons.BodyTipper, "GarageBody", trucks.SelectEquipment),
                Tile("Upgrade", Icons.Upgrade, "GarageUpgrade", trucks.Upgrade),
                Tile("Paint", Icons.Paint, "GaragePaint", trucks.Paint)),
            AcceptButton("GarageNext", Icons.Forward, trucks.Accept)).Out(out trucks.playerVehiclesControls),
        Offer(out trucks.vehiclePriceText, trucks.Buy).Out(out trucks.shopVehiclesControls));

    /// <summary>
    /// The misfit notice belongs to neither group, so it can be shown apart from them. Its side
    /// inset is the back button's width plus a gap, which keeps it clear of that button.
    /// </summary>
    public static Element Trailers(TrailerSelection trailers) => Page(trailers,
        Arrows(trailers.Left, trailers.Right),
        BackButton(trailers.Return),
        Group("Owned",
            Tiles(
                Tile("Equipment", Icons.Trailer, "GarageBody", trailers.SelectEquipment).Out(out trailers.equipmentButton),
                Tile("Paint", Icons.Paint, "GaragePaint", trailers.Paint).Out(out trailers.paintButtonObject)),
            AcceptButton("GarageSetOff", Icons.Map, trailers.Accept)).Out(out trailers.playerTrailersControls),
        Offer(out trailers.trailerPriceText, trailers.Buy).Out(out trailers.shopTrailersControls),
        Ui.Chip(Ui.Icon(Icons.Warning, Theme.Accent), Ui.Text(out trailers.misfitText).Wrapping()).Named("Misfit")
            .Spaced(Theme.WideGap).Padded(Theme.WindowPadding, 0).Sized(height: BarHeight)
            .At(Anchor.Bottom).Inset(new Insets(BarHeight + Theme.WideGap, 0)));

    /// <summary>
    /// The component is made first because the page binds its methods as actions. Storing it on the
    /// selection screen lets that screen reach it, and vehicleSelection gives it the way back.
    /// </summary>
    public static Element TruckBodies(VehicleSelection trucks)
    {
        var bodies = trucks.equipmentSelection = new VehicleEquipmentSelection { vehicleSelection = trucks };
        return Bodies(bodies, bodies.Left, bodies.Right, bodies.Accept);
    }

    public static Element TrailerBodies(TrailerSelection trailers)
    {
        var bodies = trailers.equipmentSelection = new TrailerEquipmentSelection { trailerSelection = trailers };
        return Bodies(bodies, bodies.Left, bodies.Right, bodies.Accept);
    }

    /// <summary>
    /// The screen is known here only as a Component, so its moves come in as delegates, and one
    /// layout serves trucks and trailers. The accept button is moved from its usual corner to the
    /// middle of the bottom edge.
    /// </summary>
    private static Element Bodies(Component screen, Action left, Action right, Action accept) =>
        Page(screen, Arrows(left, right), AcceptButton("GarageDone", Icons.Accept, accept).At(Anchor.Bottom));

    /// <summary>
    /// The label goes out for its text, and the whole row is returned so that a caller can capture
    /// it too.
    /// </summary>
    private static Element Figure(Sprite icon, out Label value) =>
        Ui.Row(Ui.Icon(icon, Theme.QuietText), Ui.Text(out value).Strong()).Spaced(Theme.Gap);

    private static Element AcceptButton(string key, Sprite icon, Action accept) =>
        MainButton("Accept", accept, MainCaption(key), Ui.Icon(icon)).At(Anchor.BottomRight);

    /// <summary>
    /// Uses the same bottom row as the owned vehicle's tiles, so the two would overlap if both were
    /// shown.
    /// </summary>
    private static Element Offer(out Label price, Action buy) => Tiles(
        Ui.Chip(Ui.Coin(), Ui.Value(out price).FontSize(Theme.HeadingFont)).Padded(Theme.WindowPadding, 0)
            .Sized(height: BarHeight),
        MainButton("Buy", buy, Ui.Icon(Icons.Cart), MainCaption("GarageBuy"))).Named("Shop");
}

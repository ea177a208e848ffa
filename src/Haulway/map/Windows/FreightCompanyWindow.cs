/*
 * Fills one window with either the freight company's orders or a single road's repair order, and
 * starts the unloading drive for whichever is shown. Each public Show sets one of freightCompany
 * and road and clears the other; the click handler and the time text then go by which one is set,
 * so a Show must come before a click. Both turn their orders into Line records for the private
 * Show, which fills reused rows and activates the window.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>The freight company's orders of the day, or the repair order of one closed road.</summary>
public sealed class FreightCompanyWindow : MapWindow
{
    private const float Tenths = 10;

    internal Image portrait = null!;
    internal Label headText = null!;
    internal SceneObject baseItem = null!;
    internal Button importButton = null!;
    internal Label timeText = null!;

    private TableRows<Item>? items;
    private FreightCompany? freightCompany;
    private Road? road;

    public void Show(FreightCompany freightCompany, FreightCompanyState freightCompanyState)
    {
        (this.freightCompany, road) = (freightCompany, null);
        portrait.Sprite = freightCompany.picture;
        headText.Text = freightCompany.displayName;
        // With no cargo aboard the pattern fails, so FindOrder runs only when there is a cargo id
        // to look for.
        importButton.Interactable =
            freightCompany.isPlayerHere && Game.cargo is { } cargo && freightCompanyState.FindOrder(cargo.id) is not null;
        Show([.. freightCompanyState.orders.Select(order => new Line(
            GameData.instance.GetCargoData<CargoData>(order.cargoId)!,
            order.currentCargoAmount, order.targetCargoAmount, order.reward))]);
    }

    public void Show(Road road, RoadState roadState)
    {
        (freightCompany, this.road) = (null, road);
        // Call this only for a road that has a repair order; a null one would throw when its
        // amounts are read below.
        var (asphalt, order) = (GameData.instance.asphaltCargoData, roadState.repairOrder!);
        portrait.Sprite = MapArt.Load("markers", "roadworks");
        headText.Text = Localization.GetString("RoadRepair");
        // The player may stand at either end of the road. Without a cargo the left side of the
        // comparison is null, which does not match the asphalt.
        importButton.Interactable = road.companies.Any(end => end.isPlayerHere) && Game.cargo?.GetData() == asphalt;
        Show([new Line(asphalt, order.currentCargoAmount, order.totalCargoAmount, order.reward)]);
    }

    public void ImportCargo(FreightCompany freightCompany) => StartUnloading(
        new CargoHandlingData(CargoHandlingData.TargetType.FreightCompany, Road.Type.Asphalt, freightCompany.background));

    public void ImportCargo(Road road) => StartUnloading(new RoadRepairData(road.id, road.type, road.background));

    public void ImportButton_Click()
    {
        if (freightCompany is not null)
            ImportCargo(freightCompany);
        else
            ImportCargo(road!);
    }

    private static void StartUnloading(CargoHandlingData delivery) => Game.StartDrive(Game.GameModeType.Unloading, delivery);

    private void Show(Line[] lines)
    {
        // The same rows serve both kinds of order, so Fill has to write every field or a row would
        // keep what it showed last.
        items ??= new TableRows<Item>(baseItem, (row, _) => new Item(row));
        items.Show(lines, Fill);
        timeText.Object.SetActive(freightCompany is not null);
        Object.SetActive(true);
    }

    // Each amount is rounded away from the other, so that an order never looks complete before it is.
    private static void Fill(Item item, Line line)
    {
        var unit = GameData.GetCargoUnit(line.cargo);
        item.ShowKind(line.cargo);
        // With 19.97 delivered of 20, 199.7 is floored to 199 and reads 19.9, where plain rounding
        // would read 20.
        item.currentAmountText.Text = Numbers.Write($"{MathF.Floor(line.delivered * Tenths) / Tenths:0.#} {unit}");
        item.targetAmountText.Text = Numbers.Write($"{MathF.Ceiling(line.required * Tenths) / Tenths:0.#} {unit}");
        item.rewardText.Text = Numbers.Write($"${line.reward}");
    }

    private sealed record Line(CargoData cargo, float delivered, float required, int reward);

    /// <summary>
    /// Index 0 is the name that ShowKind writes, so the template row needs its labels in this order
    /// after it.
    /// </summary>
    private sealed class Item(SceneObject row) : CargoRow(row)
    {
        public Label currentAmountText => labels[1];
        public Label targetAmountText => labels[2];
        public Label rewardText => labels[3];
    }
}

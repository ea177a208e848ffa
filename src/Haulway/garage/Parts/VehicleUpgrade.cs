/*
 * Runs the part shop for one truck at a time. Enable takes the truck, shows the tabs that suit it
 * and opens the engines; CategoryChanged then picks a shelf and UpdateItems fills the rows from
 * it. A row's button calls BuyPart or SelectPart, and a purchase goes on to SelectPart, which
 * installs the part, records the truck and refreshes the screens. A part index means something
 * only together with the current category, which decides the array it points into.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>The part shop of an owned truck. Whatever is bought or fitted is in the truck's record at once.</summary>
public sealed class VehicleUpgrade : Component
{
    internal VehicleSelection vehicleSelection = null!;
    internal Transform selectedCategoryArrowTransform = null!;
    internal Transform itemsContentTransform = null!;

    /// <summary>The tabs, indexed by <see cref="Category"/>.</summary>
    internal Transform[] categoryTransforms = [];

    /// <summary>
    /// Rows are kept and reused across categories: row n shows part n of whichever shelf is open.
    /// </summary>
    private readonly List<VehicleUpgradeItem> items = [];
    private VehicleData vehicleData = null!;
    private Category category;

    public enum Category { Engine, Transmission, Gearbox, FuelTank, ElectricBattery, Tires }

    /// <summary>Indexed by <see cref="Category"/>.</summary>
    public required Sprite[] categorySprites { get; init; }

    public required Template itemTemplate { get; init; }

    /// <summary>
    /// FuelTank and ElectricBattery both reach the last arm, so batteries are kept in the fuel tank
    /// array and share its index.
    /// </summary>
    private (VehiclePartData[] partsData, int installedIndex) shelf => category switch
    {
        Category.Engine => (vehicleData.availableEngines, vehicleData.engineIndex),
        Category.Transmission => (vehicleData.availableTransmissions, vehicleData.transmissionIndex),
        Category.Gearbox => (vehicleData.availableGearboxes, vehicleData.gearboxIndex),
        Category.Tires => (vehicleData.availableTires, vehicleData.tiresIndex),
        _ => (vehicleData.availableFuelTanks, vehicleData.fuelTankIndex),
    };

    public void Enable(VehicleData vehicleData)
    {
        this.vehicleData = vehicleData;
        Object.SetActive(true);
        // IsOffered reads the truck's engine and transmission, so vehicleData has to be set by
        // now.
        foreach (var tab in Enum.GetValues<Category>())
            categoryTransforms[(int)tab].Object.SetActive(IsOffered(tab));
        // The engine tab is offered for every truck, so it can always be the one to open.
        CategoryChanged((int)Category.Engine);
    }

    public void Disable()
    {
        Till.Record(vehicleData);
        Object.SetActive(false);
        vehicleSelection.Enable(vehicleData);
    }

    public void CategoryChanged(int index)
    {
        selectedCategoryArrowTransform.Object.SetParent(categoryTransforms[index].Object);
        category = (Category)index;
        UpdateItems();
    }

    public void UpdateItems()
    {
        var (parts, installedIndex) = shelf;
        // Rows are added but never removed. With 3 rows and 5 parts, rows 3 and 4 are created; a
        // later shelf of 2 parts hides rows 2 to 4.
        while (items.Count < parts.Length)
            items.Add(CreateItem(items.Count));
        foreach (var (index, item) in items.Index())
        {
            if (index < parts.Length)
                item.Show(parts[index], categorySprites[(int)category], index == installedIndex);
            else
                item.Object.SetActive(false);
        }
    }

    public void BuyPart(int partIndex)
    {
        var part = shelf.partsData[partIndex];
        Till.AskIfAffordable("BuyPartFor", part.price, () =>
        {
            // Ownership is set before SelectPart redraws the rows, or the new part would still
            // show its buy button.
            part.isOwned = true;
            SelectPart(partIndex);
        });
    }

    public void SelectPart(int partIndex)
    {
        // Installing comes first, because the record and both refreshes have to see the new index.
        Install(partIndex);
        Till.Record(vehicleData);
        vehicleSelection.UpdateVehicleData();
        UpdateItems();
    }

    /// <summary>
    /// A combustion engine brings the tank and gearbox tabs, an electric one the battery tab. A
    /// tracked truck gets neither transmission nor tires.
    /// </summary>
    private bool IsOffered(Category tab) => tab switch
    {
        Category.FuelTank or Category.Gearbox => vehicleData.engine is InternalCombustionEngineData,
        Category.ElectricBattery => vehicleData.engine is ElectricEngineData,
        Category.Transmission or Category.Tires => !vehicleData.transmission.isTracked,
        _ => true,
    };

    private void Install(int partIndex)
    {
        switch (category)
        {
            case Category.Engine:
                vehicleData.engineIndex = partIndex;
                break;
            case Category.Transmission:
                vehicleData.transmissionIndex = partIndex;
                break;
            case Category.Gearbox:
                vehicleData.gearboxIndex = partIndex;
                break;
            case Category.FuelTank or Category.ElectricBattery:
                vehicleData.fuelTankIndex = partIndex;
                // Clamped once the new index is in place: 300 of fuel with a capacity of 200
                // leaves 200, while a larger capacity adds no fuel.
                vehicleData.fuel = Math.Min(vehicleData.fuel, vehicleData.fuelCapacity);
                break;
            case Category.Tires:
                vehicleData.tiresIndex = partIndex;
                break;
        }
    }

    private VehicleUpgradeItem CreateItem(int partIndex)
    {
        var item = itemTemplate.Instantiate<VehicleUpgradeItem>(itemsContentTransform);
        // Attached once, when the row is made. The index stays right for the row's whole life
        // because a row keeps its position, and BuyPart looks the part up on the current shelf.
        item.buyButton.Clicked += () => BuyPart(partIndex);
        item.selectButton.Clicked += () => SelectPart(partIndex);
        return item;
    }
}

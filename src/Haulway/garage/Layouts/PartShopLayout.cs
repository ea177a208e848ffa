using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using static Haulway.Garage.GarageUi;

namespace Haulway.Garage;

/// <summary>The part shop: a tab for each kind of part over a list of them.</summary>
internal static class PartShopLayout
{
    private const float Width = 900;
    private const float ItemHeight = 84;
    private const float ItemButtonWidth = 156;

    public static Element Create(VehicleSelection trucks)
    {
        var shop = trucks.vehicleUpgrade = new VehicleUpgrade
        {
            vehicleSelection = trucks,
            categorySprites = [Icons.Engine, Icons.Transmission, Icons.Gearbox, Icons.FuelTank, Icons.Battery, Icons.Tires],
            itemTemplate = new Template(Item),
        };
        Element[] tabs = [.. Enum.GetValues<VehicleUpgrade.Category>().Select(category => Tab(shop, category))];
        var marker = Ui.Lit();
        tabs[0].Holding(marker);
        var list = Ui.Scroll(out var scroll);
        shop.categoryTransforms = [.. tabs.Select(tab => tab.Transform)];
        shop.selectedCategoryArrowTransform = marker.Transform;
        shop.itemsContentTransform = scroll.Content.Transform;

        var belowInfoPlate = Theme.ButtonHeight + Theme.WideGap - BelowTopBar;
        return Page(shop,
            Ui.Card(Ui.Row(tabs).Spaced(Theme.Gap), list).Padded(Theme.Padding).Sized(Width)
                .At(Anchor.Top).Inset(new Insets(0, belowInfoPlate, 0, BarHeight + Theme.WideGap)),
            BackButton(shop.Disable));
    }

    private static Element Tab(VehicleUpgrade shop, VehicleUpgrade.Category category) =>
        Tile($"{category}", shop.categorySprites[(int)category], $"{category}", () => shop.CategoryChanged((int)category))
            .Colored(Theme.Raised).Growing();

    private static SceneObject Item()
    {
        var item = new VehicleUpgradeItem();
        return Ui.Row(
                Ui.Icon(null, size: Theme.LargeIconSize).Out(out item.iconImage),
                Ui.Value(out item.headText).Wrapping().Growing(),
                Ui.Text(out item.dataText).FontSize(Theme.CompactFont).Wrapping().Growing(),
                Ui.Box("Action",
                    Ui.Button("Buy", null, Ui.Coin(), Ui.Value(out item.priceText)).Filling().Out(out item.buyButton),
                    Ui.Button("Select", null, Ui.Icon(Icons.Repair), Ui.Caption("GarageFit")).Filling()
                        .Out(out item.selectButton),
                    Ui.Icon(Icons.Accept, Theme.Good, Theme.LargeIconSize).Out(out item.installedMark))
                .Sized(ItemButtonWidth, Theme.ButtonHeight))
            .Named("Part").Spaced(Theme.Padding).Padded(Theme.Padding, Theme.Gap).AtLeast(height: ItemHeight)
            .OnPanel(Theme.Sunken).With(item).Object;
    }
}

/*
 * Builds the part shop page and the template for its rows. Create makes the VehicleUpgrade
 * component first, then the tabs whose clicks call it, and then gives it the transforms it hides,
 * moves or fills. Item runs when the shop needs another row; its buttons get no click action here,
 * because VehicleUpgrade attaches one that knows the row's index.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using static Haulway.Garage.GarageUi;

namespace Haulway.Garage;

/// <summary>The part shop: a tab for each kind of part under the truck, and the parts of that kind beside it.</summary>
internal static class PartShopLayout
{
    private const string Pictures = "garage/parts.svg";
    private const float ShelfWidth = 500;
    private const float ItemHeight = 120;
    private const float PictureWidth = 100;
    private const float ItemButtonWidth = 140;

    public static Element Create(VehicleSelection trucks, Element floor)
    {
        // The enum's order ties the shop together: sprites, icons, tabs and their transforms are
        // all found by the category's number.
        var categories = Enum.GetValues<VehicleUpgrade.Category>();
        var shop = trucks.vehicleUpgrade = new VehicleUpgrade
        {
            vehicleSelection = trucks,
            categorySprites = [.. categories.Select(category => Sprite.Load(Pictures, $"{category}"))],
            itemTemplate = new Template(Item),
        };
        // One icon for each category, in enum order. Zip stops at the shorter sequence, so a
        // category added without an icon would get no tab, and VehicleUpgrade.Enable would then
        // index past the end of categoryTransforms.
        Sprite[] icons = [Icons.Engine, Icons.Transmission, Icons.Gearbox, Icons.FuelTank, Icons.Battery, Icons.Tires];
        Element[] tabs = [.. categories.Zip(icons, (category, icon) =>
            Tile($"{category}", icon, $"{category}", () => shop.CategoryChanged((int)category)))];
        var marker = Ui.Lit();
        // The marker starts on the first tab; CategoryChanged later moves this same marker to
        // another tab by changing its parent.
        tabs[0].Holding(marker);
        var list = Ui.Scroll(out var scroll);
        shop.categoryTransforms = [.. tabs.Select(tab => tab.Transform)];
        shop.selectedCategoryArrowTransform = marker.Transform;
        shop.itemsContentTransform = scroll.Content.Transform;

        // BelowTopBar is negative, so subtracting it adds the distance down to the info plate to
        // the plate's height and a gap.
        var belowInfoPlate = Theme.ButtonHeight + Theme.WideGap - BelowTopBar;
        return Page(shop,
            Ui.Card(list).Padded(Theme.WideGap).Sized(ShelfWidth)
                .At(Anchor.Right).Inset(new Insets(0, belowInfoPlate, 0, BarHeight + Theme.WideGap))
                .With(new MakesRoom(floor, new Insets(Theme.ScreenMargin, 0, ShelfWidth + 2 * Theme.ScreenMargin, 0))),
            Tiles(tabs).Inset(new Insets(BarHeight + Theme.WideGap, 0)),
            BackButton(shop.Disable));
    }

    private static SceneObject Item()
    {
        var item = new VehicleUpgradeItem { motorSprite = Sprite.Load(Pictures, "Motor") };
        var tick = Badge.Of(Icons.Accept, Theme.Good, Theme.Target);
        // The two buttons and the tick share one box, and VehicleUpgradeItem.Show leaves exactly
        // one of them active.
        return Ui.Row(
                Ui.Picture(null).Sized(PictureWidth, PictureWidth).Out(out item.iconImage),
                Ui.Column(
                        Ui.Value(out item.headText).Wrapping(),
                        Ui.Text(out item.dataText).FontSize(Theme.CompactFont).Wrapping())
                    .Spaced(Theme.SmallGap).Growing(),
                Ui.Box("Action",
                    Ui.Button("Buy", null, Ui.Coin(), Ui.Value(out item.priceText)).Padded(Theme.Gap, 0)
                        .Colored(Theme.Metal).Filling().Out(out item.buyButton),
                    Ui.Button("Select", null, Ui.Icon(Icons.Repair), Ui.Caption("GarageFit")).Padded(Theme.Gap, 0)
                        .Colored(Theme.Metal).Filling().Out(out item.selectButton),
                    tick.Out(out item.installedMark))
                .Sized(ItemButtonWidth, Theme.ButtonHeight))
            .Named("Part").Padded(Theme.WideGap, Theme.Gap).AtLeast(height: ItemHeight).OnPanel(Theme.Raised).With(item).Object;
    }
}

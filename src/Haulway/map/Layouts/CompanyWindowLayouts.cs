/*
 * Builds the element trees of the producer's and the freight company's windows and connects them
 * to their components. Each public method returns a hidden window and gives back the component,
 * whose fields already point to the labels, buttons, sections and template rows it works with.
 * Both share the same portrait, unload button and table parts: Head and Line make separate rows,
 * which line up through common column widths.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>The windows of the companies: paper tables on a dark card.</summary>
internal static class CompanyWindowLayouts
{
    private const float WindowWidth = 840;
    private const float FreightWindowWidth = 720;
    private const float PortraitSize = 64;
    private const float RowHeight = 32;
    private const float HeadHeight = 24;
    private const float FigureWidth = 116;
    private const float BodyWidth = 96;
    private const float BodyChipWidth = 60;
    private const float LoadButtonWidth = 156;

    public static Element Production(out ProductionCompanyWindow window)
    {
        // Has to exist before any element is made: the out arguments below write into its fields,
        // and the click handlers bind to this very instance.
        window = new ProductionCompanyWindow { equipmentSprites = EquipmentIcons.all };
        var title = Ui.Row(
            Portrait(out window.portrait),
            Ui.Heading(out window.headText),
            Ui.Lamp(Icons.Charge, Theme.LargeIconSize).Named("Electricity").Out(out window.electricityIcon));

        var imports = Table("Required",
            Head(Figure(Ui.Quiet("Amount")), Figure(Ui.Quiet("Cost"))),
            Line(Figure(Ui.Text()), Figure(Ui.Text().Strong())).Out(out window.baseImportItem));
        // The empty box in the head keeps the width of the load button, which has no heading;
        // without it the other headings would slide out of their columns. The fixed columns take
        // 116 + 116 + 96 + 156 = 484 of the window's 840, and the cargo's name shares the rest
        // with its picture, the gaps and the padding.
        var exports = Table("Produced",
            Head(
                Figure(Ui.Quiet("Amount")),
                Figure(Ui.Quiet("ProductionSpeed")),
                Ui.Quiet("Equipment").TextAligned(Align.Center).Sized(BodyWidth),
                Ui.Box("ExportButton").Sized(LoadButtonWidth)),
            Line(
                Figure(Ui.Text()),
                Figure(Ui.Text()),
                Ui.Box("Equipment", BodyChip()).Sized(BodyWidth),
                Ui.PrimaryButton("Load", Icons.Load, null, "MapLoad").AtLeast(height: Theme.Target).Sized(LoadButtonWidth))
            .Padded(0, Theme.SmallGap).Out(out window.baseExportItem));

        var actions = Ui.Row(
            Ui.Button("Processes", Icons.Info, window.ProductionProcessesButton_Click, "MapProcesses"),
            Ui.Button("Upgrade", Icons.Upgrade, window.UpgradeButton_Click, "MapUpgrade").Out(out window.upgradeButton),
            Ui.Spacer(),
            UnloadButton(window.ImportButton_Click).Out(out window.importButton));

        var tables = Ui.Scroll(out var scroll, imports.Out(out window.importSection), exports.Out(out window.exportSection));
        scroll.Content.Padded(0);
        return Ui.Window("ProductionCompanyWindow", WindowWidth, title, window.Hide, tables, actions).With(window).Hidden();
    }

    public static Element Freight(out FreightCompanyWindow window)
    {
        window = new FreightCompanyWindow();
        var title = Ui.Row(Portrait(out window.portrait), Ui.Heading(out window.headText));
        // Three figures take 348 of the 720. The rows have no button of their own, as unloading
        // goes through the single one below.
        var orders = Ui.Paper(
            Head(Figure(Ui.Quiet("Delivered")), Figure(Ui.Quiet("Required")), Figure(Ui.Quiet("Reward"))),
            Line(Figure(Ui.Text()), Figure(Ui.Text()), Figure(Ui.Text().Strong())).AtLeast(height: Theme.Target)
                .Out(out window.baseItem));
        var actions = Ui.Row(
            Ui.Text("TodayOrders").Colored(Theme.QuietText).Wrapping().Out(out window.timeText),
            Ui.Spacer(),
            UnloadButton(window.ImportButton_Click).Out(out window.importButton));
        return Ui.Window("FreightCompanyWindow", FreightWindowWidth, title, window.Hide, orders, actions).With(window).Hidden();
    }

    private static Element Portrait(out Image image) => Ui.Icon(null, Color.White, PortraitSize).Named("Portrait").Out(out image);

    /// <summary>
    /// The plate is 60 wide in a column of 96, which leaves 36 around it.
    /// </summary>
    private static Element BodyChip() => Ui.Plate(Theme.Window, Theme.Corner).Sized(BodyChipWidth, Theme.Target)
        .Holding(Ui.Lamp(null, Theme.LargeIconSize));

    /// <summary>
    /// The key serves both as the title's text and as the object's name, so changing it changes
    /// both.
    /// </summary>
    private static Element Table(string titleKey, Element head, Element line) =>
        Ui.Paper(Ui.Text(titleKey).Strong(), head, line).Named(titleKey);

    /// <summary>
    /// The cargo heading grows as the name does in Line, and the figures follow at fixed widths. A
    /// column added here therefore needs its partner at the same place in the row.
    /// </summary>
    private static Element Head(params ReadOnlySpan<Element?> figures) =>
        Ui.Row(Ui.Quiet("Cargo").Growing()).Holding(figures).Named("Head").AtLeast(height: HeadHeight);

    /// <summary>A hidden template row, which begins with the cargo's picture and name.</summary>
    private static Element Line(params ReadOnlySpan<Element?> figures) =>
        Ui.TableRow(Ui.Icon(null, Color.White), Ui.Text().Growing()).Holding(figures).Padded(0)
            .AtLeast(height: RowHeight).Hidden();

    /// <summary>
    /// Headings and values go through the same width and alignment, which keeps the digits under
    /// each other and under their heading.
    /// </summary>
    private static Element Figure(Element text) => text.TextAligned(Align.End).Sized(FigureWidth);

    private static Element UnloadButton(Action click) => Ui.PrimaryButton("Unload", Icons.Unload, click, "MapUnload");
}

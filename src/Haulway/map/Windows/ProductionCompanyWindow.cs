/*
 * Shows a company's stock, prices and output in two tables, and turns the buttons into drives or a
 * paid upgrade. Show stores the company, its state and the electricity flag; the row fillers and
 * click handlers read those fields, so it must run before any of them. Whether an action is
 * allowed is mostly decided while the window is filled, by enabling its button, but the money for
 * an upgrade is checked only in Upgrade. Loading and unloading both pass through StartDrive.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>What a company or a town buys and sells. Loading and unloading there start from this window.</summary>
public sealed class ProductionCompanyWindow : MapWindow
{
    private const int FertilizerId = 15;
    private const int UpgradeCostFactor = 1000;
    /// <summary>
    /// In the cargo's own unit, so 0.9 of a tonne or piece is not yet enough to load.
    /// </summary>
    private const float MinStockToLoad = 1;

    // Below this a speed would read as 0 with one decimal.
    private const float SlowSpeed = 0.05f;

    private static readonly Color FittingBody = new(0, 0.75f, 0, 0.88f);
    private static readonly Color OtherBody = new(1, 0, 0, 0.88f);

    internal Image portrait = null!;
    internal Label headText = null!;
    internal SceneObject importSection = null!;
    internal SceneObject exportSection = null!;
    internal SceneObject baseImportItem = null!;
    internal SceneObject baseExportItem = null!;
    /// <summary>
    /// Indexed by the number of the EquipmentType, so the sprites must stand in the order of that
    /// enum.
    /// </summary>
    internal Sprite[] equipmentSprites = [];
    internal Button importButton = null!;
    internal Button upgradeButton = null!;
    internal Image electricityIcon = null!;

    private TableRows<ImportItem>? importItems;
    private TableRows<ExportItem>? exportItems;
    private ProductionCompany company = null!;
    private ProductionCompanyState state = null!;
    private bool hasElectricity;

    /// <summary>
    /// The fields are set first because ShowTables and the fillers read them instead of taking
    /// parameters. Upgrade calls this again to redraw the title, tables and buttons at the new
    /// level.
    /// </summary>
    public void Show(ProductionCompany productionCompany, ProductionCompanyState productionCompanyState, bool hasElectricity)
    {
        (company, state, this.hasElectricity) = (productionCompany, productionCompanyState, hasElectricity);
        portrait.Sprite = company.picture;
        headText.Text = company.canUpgrade
            ? $"{company.displayName} ({Localization.GetString("Lvl")}. {Numbers.Write(state.level)})"
            : company.displayName;
        electricityIcon.Object.SetActive(company.needElectricity);
        electricityIcon.Color = hasElectricity ? Color.Yellow : Color.Red;

        ShowTables();
        importButton.Interactable = company.isPlayerHere && company.FindImportOffer(Game.cargo) is not null;
        upgradeButton.Object.SetActive(company.canUpgrade);
        // Only place and level count here. A player without the money can still click, and is told
        // so by Upgrade.
        upgradeButton.Interactable = company.isPlayerHere && state.level < ProductionCompanyState.MaxLevel;
        Object.SetActive(true);
    }

    /// <summary>From here on the cargo is the company's own offer, so that the delivery is paid at its price.</summary>
    public void ImportCargo(ProductionCompany productionCompany) =>
        StartDrive(Game.GameModeType.Unloading, productionCompany, productionCompany.FindImportOffer(Game.cargo) ?? Game.cargo);

    public void ImportButton_Click() => ImportCargo(company);

    /// <summary>
    /// The index is the row number, which is also the offer's place in exportCargoes, because
    /// TableRows fills row n from entry n.
    /// </summary>
    public void ExportButton_Click(int index) => StartDrive(Game.GameModeType.Loading, company, company.exportCargoes[index]);

    public void UpgradeButton_Click()
    {
        // Grows with the square of the level: 1000 from level 1, 4000 from level 2, and 16000 for
        // the last step from 4 to 5.
        var cost = state.level * state.level * UpgradeCostFactor;
        var question = Localization.GetString("UpgradeProductionCompany", ProductionCompany.SpeedGainPercentPerLevel, cost);
        // The callback keeps the cost worked out here, so the sum charged is the sum named in the
        // question.
        PopupDialog.Show(question, () => Upgrade(cost), showCloseButton: true);
    }

    public void ProductionProcessesButton_Click()
    {
        var processes = company.productions
            .Select(line => $"{Ingredients(line.materials)} => {Ingredients(line.producedCargoes)}");
        // A speed-up shared by several productions is listed once.
        var speedUps = company.productions.SelectMany(line => line.speedUps).Distinct()
            .Select(speedUp => $"{Ingredients([speedUp])} => {Localization.GetString("DoubleProductionSpeed")}");
        PopupMessage.ShowUntilClick(
            string.Join('\n', processes.Concat(speedUps)), new PopupMessage.Options { panelColor = Color.White });

        // An empty list gives the company's name instead, so a production without materials reads
        // as the company itself making the cargo.
        string Ingredients(IEnumerable<ProductionCompany.Production.ProductionCargo> entries) => string.Join(
            " + ", entries.Select(entry => Localization.GetString(entry.cargoData.Name)).DefaultIfEmpty(company.displayName));
    }

    private static void StartDrive(Game.GameModeType mode, ProductionCompany company, Cargo? cargo)
    {
        // Set before the drive starts, for both modes: the offer to be loaded, or the one being
        // delivered.
        Game.cargo = cargo;
        Game.StartDrive(
            mode, new CargoHandlingData(CargoHandlingData.TargetType.ProductionCompany, Road.Type.Asphalt, company.background));
    }

    private void Upgrade(int cost)
    {
        if (Player.instance.money < cost)
        {
            PopupMessage.Show(Localization.GetString("NotEnoughMoney"));
            return;
        }

        // The level rises before the save is requested and before Show, which works out the
        // buttons from it.
        Player.instance.money -= cost;
        state.level++;
        SaveManager.RequestSave();
        Show(company, state, hasElectricity);
    }

    private void ShowTables()
    {
        // Rows are wired once and outlive a change of company, so nothing about a particular
        // company may be stored in them here.
        importItems ??= new(baseImportItem, (row, _) => new ImportItem(row));
        exportItems ??= new(baseExportItem, NewExportItem);
        importItems.Show(company.importCargoes, FillImport);
        exportItems.Show(company.exportCargoes, FillExport);
        importSection.SetActive(company.importCargoes.Length > 0);
        exportSection.SetActive(company.exportCargoes.Length > 0);
    }

    private ExportItem NewExportItem(SceneObject row, int number)
    {
        var item = new ExportItem(row);
        // Subscribed once, when the row is made. Only the number is captured; the company is
        // looked up at the click, so a reused row acts for the company then shown.
        item.exportButton.Clicked += () => ExportButton_Click(number);
        return item;
    }

    private void FillImport(ImportItem item, Cargo offer)
    {
        // The state needs an entry for each offer of the company; a missing id throws here.
        var stock = state.importCargoes[offer.id].amount;
        item.ShowKind(offer.GetData());
        // A piece that is partly used up still counts, so 2.3 reads 3. The colour below goes by
        // the unrounded stock.
        item.amountText.Text = Amount(offer, IsInPieces(offer) ? MathF.Ceiling(stock) : stock);

        // Fertilizer only speeds a farm up, so having none is no cause for alarm.
        item.amountText.Color = stock <= 0 && offer.id != FertilizerId ? Color.Red : Color.Black;
        item.costText.Text = Numbers.Write($"${offer.cost}/{UnitOf(offer)}");
    }

    private void FillExport(ExportItem item, Cargo offer)
    {
        var stock = state.exportCargoes[offer.id].amount;
        item.ShowKind(offer.GetData());
        // Rounded down, unlike the imports: 2.9 pieces read 2, as the third is not finished.
        item.amountText.Text = Amount(offer, IsInPieces(offer) ? MathF.Floor(stock) : stock);
        // Red warns of a full store here, while among the imports it warns of an empty one.
        item.amountText.Color = company.IsStoreFull(state, offer) ? Color.Red : Color.Black;

        var speed = company.GetHourlyOutput(state, offer, hasElectricity);
        // A speed of 2.34 tonnes reads 2.3, but 0.04 gets a second decimal and reads 0.04.
        var perHour = Amount(offer, IsInPieces(offer) ? MathF.Floor(speed) : speed, speed > SlowSpeed ? "0.#" : "0.##");
        item.productionSpeedText.Text = $"{perHour}/{Localization.GetString("HourUnit")}";
        item.productionSpeedText.Color = speed > 0 ? Color.Black : Color.Red;

        var body = offer.GetData().equipmentType;
        var fits = body == Game.equipmentTypeIndex;
        item.equipmentImage.Sprite = equipmentSprites[(int)body];
        item.equipmentImage.Color = fits ? FittingBody : OtherBody;
        // Loading needs an empty vehicle with the right body, the player on the spot and enough
        // stock. The stock is compared unrounded.
        item.exportButton.Interactable = Game.cargo is null && company.isPlayerHere && fits && stock >= MinStockToLoad;
    }

    /// <summary>
    /// What goes in a tipper or a tank is shown in fractions; all other cargo is counted whole.
    /// </summary>
    private static bool IsInPieces(Cargo cargo) =>
        cargo.GetData().equipmentType is not (EquipmentType.Tipper or EquipmentType.Tank);

    private static string? UnitOf(Cargo cargo) => GameData.GetCargoUnit(cargo.GetData());

    private static string Amount(Cargo cargo, float amount, string format = "0.#") =>
        $"{Numbers.Write(amount, format)} {UnitOf(cargo)}";

    private sealed class ImportItem(SceneObject row) : CargoRow(row)
    {
        public Label amountText => labels[1];
        public Label costText => labels[2];
    }

    private sealed class ExportItem(SceneObject row) : CargoRow(row)
    {
        public Label amountText => labels[1];
        public Label productionSpeedText => labels[2];
        public Image equipmentImage => images[1];
        /// <summary>
        /// Looked up once and kept, since NewExportItem attaches the click handler to it.
        /// </summary>
        public Button exportButton { get; } = row.RequireInChildren<Button>(includeInactive: true);
    }
}

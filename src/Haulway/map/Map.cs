/*
 * Sets up the map scene and turns clicks into windows or drives. OnCreate subscribes to the money
 * and window events; OnStart collects the companies and roads, shows the truck and its cargo, and
 * then runs UpdateWorldState, whose results the arrows and the company windows read. From then on
 * a click on a company opens its window or a message, and a click on an arrow starts a free ride
 * along that road. OnDestroy takes the handlers off again.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Garage;
using Haulway.Services;

namespace Haulway.WorldMap;

/// <summary>The root of the map scene: shows where the truck stands, and sends it on its next drive.</summary>
public sealed partial class Map : Component
{
    public const string ArrowName = "DirectionArrow";

    internal Template directionArrowTemplate = null!;
    internal SceneObject companiesParent = null!;
    internal SceneObject roadsParent = null!;
    internal SceneObject playerIcon = null!;
    internal MapCameraController cameraController = null!;
    internal ProductionCompanyWindow productionCompanyWindow = null!;
    internal FreightCompanyWindow freightCompanyWindow = null!;
    internal OffroadClubWindow offroadClubWindow = null!;
    internal SettingsWindow settingsWindow = null!;
    internal Label moneyText = null!;
    internal SceneObject cargoData = null!;
    /// <summary>
    /// Indexed by the number of the equipment type, so the order must follow those numbers.
    /// </summary>
    internal Sprite[] equipmentSprites = [];
    internal Image equipmentImage = null!;
    internal SceneObject unloadCargoButtonObject = null!;
    internal SceneObject repairButtonObject = null!;
    internal Transform uiCanvasTransform = null!;
    internal ProductionSystemTutorial productionSystemTutorial = null!;

    private Player player = null!;
    private float nearestCityDistance;

    /// <summary>The town nearest to where the truck stood when the map was last shown.</summary>
    public static int nearestCityIndex { get; set; }

    public Company[] companies { get; private set; } = [];

    public Road[] roads { get; private set; } = [];

    /// <summary>
    /// Positions in companies serve as the player's companyIndex and must match each company's own
    /// index, which GetDistance uses. Fails until CollectCompaniesAndRoads has filled the array.
    /// </summary>
    public Company playerCompany => companies[player.companyIndex];

    /// <summary>The shortest way by road in kilometres, closed roads counted as open; infinite where there is none.</summary>
    public float GetDistance(Company startCompany, Company endCompany)
    {
        // A pair without a road keeps weight 0, which DijkstraAlgorithm takes as no edge. Filling
        // one direction is enough, as it looks at both.
        var weights = new float[companies.Length, companies.Length];
        foreach (var road in roads)
            weights[road.companies[0].index, road.companies[1].index] = road.realDistance;
        return new DijkstraAlgorithm(weights, companies.Length, startCompany.index).Distances[endCompany.index];
    }

    public void SetCompanyNamesSize(int size)
    {
        // The camera calls this on each late frame and from SetPosition; while companies is still
        // empty it does nothing.
        foreach (var company in companies)
            company.SetNameTextSize(size);
    }

    public void ProductionSystemTutorialButton_Click() => productionSystemTutorial.ShowMessage();

    protected override void OnCreate()
    {
        Events.Clear();
        player = Player.instance;
        player.MoneyChanged += Player_MoneyChanged;
        productionCompanyWindow.activeChanged += AnyWindow_ActiveChanged;
        freightCompanyWindow.activeChanged += AnyWindow_ActiveChanged;
        offroadClubWindow.activeChanged += AnyWindow_ActiveChanged;
        settingsWindow.activeChanged += AnyWindow_ActiveChanged;
    }

    protected override void OnStart()
    {
        StartRoutine(ResetEventSystem());
        // Comes before the rest, because playerCompany and the economy pass read these arrays.
        CollectCompaniesAndRoads();
        playerIcon.Transform.Position = playerCompany.Transform.Position;
        cameraController.SetPosition(playerCompany.Transform.Position);
        ShowPlayerStatus();

        // Must precede the arrows, which skip the roads closed here, and the tutorial, which looks
        // into the stocks.
        UpdateWorldState();
        CreateDirectionArrows();
        StartTutorial();
        UpdateNearestCity();
        player.inCity = playerCompany.hasGarage;
        SaveManager.RequestSave();
        AdsManager.SetBannerAdsStatus(true);
    }

    protected override void OnDestroy()
    {
        // The player is a shared instance, so a handler left on it could still be called after the
        // map is gone.
        player.MoneyChanged -= Player_MoneyChanged;
        productionCompanyWindow.activeChanged -= AnyWindow_ActiveChanged;
        freightCompanyWindow.activeChanged -= AnyWindow_ActiveChanged;
        offroadClubWindow.activeChanged -= AnyWindow_ActiveChanged;
        settingsWindow.activeChanged -= AnyWindow_ActiveChanged;
        foreach (var company in companies)
            company.Click -= Company_Click;
    }

    /// <summary>A finger that is still down from the last scene must neither tap nor pan the map.</summary>
    private IEnumerable<Wait> ResetEventSystem()
    {
        UiInput.Enabled = false;
        yield return Wait.While(() => InputDevices.Touchscreen is { Primary.IsInProgress: true });
        UiInput.Enabled = true;
        // During the map tutorial the camera is not switched on here; the tutorial's end runs this
        // routine again with the flag set.
        if (player.isMapTutorialCompleted)
            cameraController.Enabled = true;
    }

    private void CollectCompaniesAndRoads()
    {
        companies = [.. companiesParent.GetAllInChildren<Company>()];
        roads = [.. roadsParent.GetAllInChildren<Road>()];
        productionCompanies = [.. companies.OfType<ProductionCompany>()];
        freightCompany = companies.OfType<FreightCompany>().First();
        foreach (var company in companies)
            company.Click += Company_Click;
    }

    private void ShowPlayerStatus()
    {
        Player_MoneyChanged();
        equipmentImage.Sprite = equipmentSprites[(int)Game.equipmentTypeIndex];
        repairButtonObject.SetActive(playerCompany.hasGarage);
        ShowCargo();
    }

    private void ShowCargo()
    {
        unloadCargoButtonObject.SetActive(Game.cargo is not null);
        cargoData.SetActive(Game.cargo is not null);
        if (Game.cargo is not { } cargo)
            return;

        var body = cargo.GetData().equipmentType;
        // A tipper's load of 12.34 reads 12.3, while with another body it reads 12.
        var amount = Numbers.Write(Game.loadedCargoAmount, body == EquipmentType.Tipper ? "F1" : "F0");
        cargoData.RequireInChildren<Label>().Text = $"{cargo.name} {amount} {GameData.GetCargoUnit(body)}";
    }

    private void CreateDirectionArrows()
    {
        // The index counts skipped roads too, so it still fits playerCompany.roads at the click:
        // with road 1 of three closed, the arrows are DirectionArrow0 and DirectionArrow2.
        foreach (var (index, road) in playerCompany.roads.Index())
        {
            if (!road.isShown || road.isClosed)
                continue;
            // A road holds a point and a rotation for each end, in the order of its companies;
            // with the truck at companies[1], entry 1 is used.
            var end = Array.IndexOf(road.companies, playerCompany);
            var arrow = directionArrowTemplate.Instantiate(
                road.directionPoints[end], road.directionRotations[end], playerCompany.Transform);
            arrow.Name = ArrowName + index;
            arrow.SiblingIndex = 0;
            arrow.Require<Button>().Clicked += () => OnDirectionArrowClick(index);
        }
    }

    private void StartTutorial()
    {
        if (player.isMapTutorialCompleted)
        {
            productionSystemTutorial.Check();
            return;
        }

        Tutorial.Start("MapTutorial", uiCanvasTransform, () =>
        {
            // Set before the routine starts, since ResetEventSystem reads it to decide whether to
            // enable the camera.
            player.isMapTutorialCompleted = true;
            StartRoutine(ResetEventSystem());
            productionSystemTutorial.Check();
            SaveManager.RequestSave();
        });
    }

    /// <summary>
    /// Distances are by road from the truck. Equal ones go to the first city in the list, also when
    /// all are infinite. The map needs at least one city, because MinBy throws on an empty sequence
    /// of tuples.
    /// </summary>
    private void UpdateNearestCity() => (nearestCityIndex, nearestCityDistance) = companies
        .Where(company => company.type == Company.Type.City)
        .Select(city => (city.index, distance: GetDistance(playerCompany, city)))
        .MinBy(city => city.distance);

    private void OnDirectionArrowClick(int index)
    {
        var road = playerCompany.roads[index];
        var leavesWithFreshLoad = Game.gameModeType == Game.GameModeType.Loading && Game.cargo is not null;
        // An ad is due when the truck leaves with cargo straight from loading, but not before
        // something has been delivered.
        var isAdDue = leavesWithFreshLoad && player.isInterstitialAdEnabled && player.deliveredCargoAmount > 0;

        var ride = new FreeRideData(
            road.drivingDistance, road.OtherEnd(playerCompany).index, road.id, road.difficulty, road.type, road.background);

        // Both outcomes set off, so an ad that fails to show does not keep the player here.
        if (isAdDue)
            AdsManager.ShowInterstitialAd(onClosed: _ => SetOff(), onFailed: _ => SetOff());
        else
            SetOff();

        void SetOff() => Game.StartDrive(Game.GameModeType.FreeRide, ride);
    }

    private void Company_Click(Company company)
    {
        switch (company)
        {
            case ProductionCompany producer:
                // The power status is the one found by the last economy pass, not a fresh look.
                productionCompanyWindow.Show(producer, StateOf(producer), hasElectricity);
                break;
            // An empty order list gives a message in place of a window. This case must stand
            // before the plain FreightCompany one, which matches with or without orders.
            case FreightCompany when world.freightCompanyState.orders.Count == 0:
                PopupMessage.Show(Localization.GetString("NoOrders"));
                break;
            case FreightCompany freight:
                freightCompanyWindow.Show(freight, world.freightCompanyState);
                break;
            case OffroadClub club:
                offroadClubWindow.Enable(club);
                break;
        }
    }

    private void Player_MoneyChanged() => moneyText.Text = Numbers.Write(player.money);

    private void AnyWindow_ActiveChanged(bool isActive)
    {
        // The camera can be gone already when a window closes along with the scene.
        if (cameraController.Exists())
            cameraController.Enabled = !isActive;
    }
}

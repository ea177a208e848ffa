using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>The garage's second screen: a trailer for the chosen truck, or none, and then the way to the map.</summary>
public sealed class TrailerSelection : Component
{
    private const int NoTrailerIndex = -1;

    internal InfoPlate infoPlate = null!;
    internal SceneObject selectionPointsObject = null!;
    internal SceneObject playerTrailersControls = null!;
    internal SceneObject shopTrailersControls = null!;
    internal Button equipmentButton = null!;
    internal SceneObject paintButtonObject = null!;
    internal Label trailerPriceText = null!;
    internal SceneObject noTrailerObject = null!;

    /// <summary>Lies in a chip, which is shown in place of the controls of a trailer that the truck cannot take.</summary>
    internal Label misfitText = null!;

    internal VehicleSelection vehicleSelection = null!;
    internal TrailerEquipmentSelection equipmentSelection = null!;
    internal TrailerPainting trailerPainting = null!;

    /// <summary>Kept for as long as the scene lasts, so that the chooser opens where it was left.</summary>
    internal int _trailerIndex = NoTrailerIndex;

    private VehicleData vehicleData = null!;
    private List<TrailerData> trailerDatas = [];

    public VehicleImage? trailerImage { get; private set; }

    /// <summary>A step past either end wraps through "no trailer", which is -1.</summary>
    public int TrailerIndex
    {
        get => _trailerIndex;
        set
        {
            _trailerIndex = Utils.ClampRepeat(value, NoTrailerIndex, trailerDatas.Count - 1);
            Show();
        }
    }

    private TrailerData? trailer => trailerDatas.ElementAtOrDefault(_trailerIndex);

    private bool mayTake => trailer!.CanFollow(vehicleData.equipmentType, trailer.EquipmentType);

    public void Enable(VehicleData vehicleData)
    {
        this.vehicleData = vehicleData;
        trailerDatas = GameData.instance.trailers;
        Object.SetActive(true);
        Show();
    }

    public void Disable()
    {
        DropPreview();
        noTrailerObject.SetActive(false);
        Object.SetActive(false);
    }

    public void Show()
    {
        ShowPageDots();
        DropPreview();
        noTrailerObject.SetActive(trailer is null);
        equipmentButton.Object.SetActive(trailer is not null);
        paintButtonObject.SetActive(trailer is { isOwned: true });
        shopTrailersControls.SetActive(trailer is { isOwned: false });
        if (trailer is not null)
            ShowTrailer(trailer);
        playerTrailersControls.SetActive(trailer is null || (trailer.isOwned && mayTake));
        misfitText.Object.Parent!.SetActive(trailer is { isOwned: true } && !mayTake);
        UpdateTrailerData();
    }

    public void UpdateTrailerData()
    {
        infoPlate.ShowName(trailer?.Name ?? Localization.GetString("GarageNoTrailer"));
        if (trailer is not null)
            infoPlate.ShowMaxLoad(trailer.maxLoadMass);
        UpdateEquipmentImage();
    }

    public void UpdateEquipmentImage()
    {
        if (trailer is { isOwned: true })
            infoPlate.ShowEquipment(trailer.EquipmentType);
    }

    public void Left() => TrailerIndex--;

    public void Right() => TrailerIndex++;

    public void Buy()
    {
        if (trailer!.type == TrailerType.Semi && !vehicleData.availableEquipmentTypes.Contains(EquipmentType.Coupling))
            PopupDialog.Show(Localization.GetString("SemiTrailerWarning"), AskToBuy, showCloseButton: true);
        else
            AskToBuy();
    }

    public void Accept()
    {
        var player = Player.instance;
        Game.trailerData = trailer;
        player.lastTrailerId = trailer?.id ?? Player.NoTrailer;
        if (trailer is not null)
            player.FindTrailerSave(trailer.id)!.equipmentIndex = trailer.EquipmentIndex;
        player.Save();
        Scenes.Load(SceneNames.Map);
    }

    public void SelectEquipment()
    {
        Object.SetActive(false);
        equipmentSelection.Enable(trailer!);
    }

    public void Paint()
    {
        infoPlate.Object.SetActive(false);
        selectionPointsObject.SetActive(false);
        Object.SetActive(false);
        trailerPainting.Enable(trailer!, trailerImage!);
    }

    public void Return()
    {
        Disable();
        vehicleSelection.Enable(null);
    }

    protected override void OnEnable()
    {
        infoPlate.Object.SetActive(true);
        selectionPointsObject.SetActive(true);
        ShowPageDots();
        StartRoutine(CycleShopBodies());
    }

    private void ShowTrailer(TrailerData shown)
    {
        if (!shown.isOwned)
        {
            shown.EquipmentIndex = 0;
            trailerPriceText.Text = Numbers.Write(shown.price);
        }

        var mustMatchTruck = MustMatchTruck(shown);
        if (mustMatchTruck)
            shown.SetEquipmentType(vehicleData.equipmentType);
        equipmentButton.Interactable = shown.isOwned && !mustMatchTruck;
        misfitText.Text = Localization.GetString(mustMatchTruck ? "GarageNeedsSameBody" : "GarageNeedsCoupling");
        trailerImage = VehicleImage.Create(VehicleImage.Type.Trailer, shown, GarageMenu.instance.vehicleImageParent);
    }

    // A rig carries one kind of cargo, so a drawbar trailer behind a cargo body takes the same body.
    private bool MustMatchTruck(TrailerData shown) => shown.type == TrailerType.Full && vehicleData.equipmentType.CarriesCargo();

    private void ShowPageDots() => GarageMenu.instance.UpdateSelPoints(trailerDatas.Count + 1, _trailerIndex + 1);

    private void DropPreview()
    {
        trailerImage?.Object.Destroy();
        trailerImage = null;
    }

    private void AskToBuy() => Till.AskThenCharge("BuyTrailerFor", trailer!.price, HandOver);

    private void HandOver()
    {
        var bought = trailer!;
        bought.isOwned = true;
        Player.instance.savedTrailers.Add(new TrailerSave(bought));
        trailerDatas = GameData.instance.UpdateTrailersOrder();
        TrailerIndex = trailerDatas.IndexOf(bought);
    }

    // The shop shows each body a trailer may have in turn, but holds still on the one that would be bought: the only one a
    // trailer that must match the truck can have, and the one shown when the player asked to buy.
    private IEnumerable<Wait> CycleShopBodies()
    {
        while (true)
        {
            if (trailerImage is not null && trailer is { isOwned: false } && !MustMatchTruck(trailer) && !PopupDialog.isActive)
            {
                trailer.EquipmentIndex++;
                trailerImage.UpdateEquipment();
            }
            yield return Wait.Seconds(VehicleSelection.ShopBodySeconds);
        }
    }
}

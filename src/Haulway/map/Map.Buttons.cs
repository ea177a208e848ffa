using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Vehicles;

namespace Haulway.WorldMap;

// The buttons that act on the player and the truck rather than on a company.
public sealed partial class Map
{
    private const float TowingCostPerKm = 2000;

    public void OnQuitButtonClick() => Ask(Localization.GetString("Quit"), Application.Quit);

    public void OnGarageButtonClick()
    {
        if (!player.inCity)
            OfferPaidOrForAd(Maths.RoundToInt(nearestCityDistance * TowingCostPerKm), "MoveToCity", "BackToGarageForAd", Tow);
        else if (Game.cargo != null)
            Ask(Localization.GetString("BackToGarage"), BackToGarage);
        else
            BackToGarage();
    }

    public void OnRepairVehicleButtonClick()
    {
        var truck = Game.vehicleData!;
        var cost = truck.repairCost;
        if (cost == 0)
            PopupMessage.Show(Localization.GetString("RepairIsNotRequired"));
        else
            OfferPaidOrForAd(cost, "RepairVehicleFor", "RepairForAd", () => Repair(truck));
    }

    /// <summary>Starts the first delivery that can be made here; where there is none, offers to give the cargo up.</summary>
    public void OnUnloadCargoButtonClick()
    {
        var cargo = Game.cargo!;
        if (cargo.GetData() == GameData.instance.asphaltCargoData && playerCompany.roads.Find(road => road.isClosed) is { } closed)
            freightCompanyWindow.ImportCargo(closed);
        else if (playerCompany is ProductionCompany buyer && buyer.FindImportOffer(cargo) != null)
            productionCompanyWindow.ImportCargo(buyer);
        else if (playerCompany == freightCompany && world.freightCompanyState.FindOrder(cargo.id) != null)
            freightCompanyWindow.ImportCargo(freightCompany);
        else
            Ask(Localization.GetString("CancelCargo"), GiveCargoUp);
    }

    private static void Ask(string question, Action onAccept) => PopupDialog.Show(question, onAccept, showCloseButton: true);

    /// <summary>Offers a service for money, or for an ad to a player who cannot pay.</summary>
    private void OfferPaidOrForAd(int cost, string paidKey, string adKey, Action service)
    {
        if (player.money >= cost)
        {
            Ask(Localization.GetString(paidKey, cost), () =>
            {
                player.money -= cost;
                Serve();
            });
        }
        else
        {
            var question = $"{Localization.GetString("NotEnoughMoney")}\n{Localization.GetString(adKey)}?";
            Ask(question, () => AdsManager.ShowRewardedAd(Serve));
        }

        void Serve()
        {
            service();
            SaveManager.RequestSave();
        }
    }

    private void Tow()
    {
        player.inCity = true;
        player.companyIndex = nearestCityIndex;
        BackToGarage();
    }

    private static void BackToGarage()
    {
        Game.cargo = null;
        Game.SaveVehicleAndTrailerData();
        Game.DestroyVehicleAndCargo();
        Scenes.Load(SceneNames.Garage);
    }

    private void Repair(VehicleData truck) => truck.health = player.FindVehicleSave(truck.id)!.health = VehicleData.FullHealth;

    private void GiveCargoUp()
    {
        Game.DestroyCargo();
        Game.SaveVehicleAndTrailerData();
        ShowCargo();
    }
}

/*
 * Handles quitting, the garage, repairs, towing and unloading. A trip to the garage ends in
 * BackToGarage, directly from a city or after a paid or free tow, and that method saves the
 * vehicle before it leaves the scene. Unloading hands the cargo to a company window or, failing
 * that, offers to drop it and stay on the map.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;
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
            OfferTowing();
        else if (Game.cargo is not null)
            Ask(Localization.GetString("BackToGarage"), BackToGarage);
        else
            BackToGarage();
    }

    /// <summary>Whatever is carried is lost.</summary>
    public static void BackToGarage()
    {
        // Cleared ahead of the save, so that the cargo is already gone when the vehicle's data is
        // written.
        Game.cargo = null;
        Game.SaveVehicleAndTrailerData();
        Game.DestroyVehicleAndCargo();
        Scenes.Load(SceneNames.Garage);
    }

    public void OnRepairVehicleButtonClick() => Workshop.OfferRepair(Game.vehicleData!);

    /// <summary>Starts the first delivery that can be made here; where there is none, offers to give the cargo up.</summary>
    public void OnUnloadCargoButtonClick()
    {
        var cargo = Game.cargo!;
        // A closed road here takes asphalt before any buyer does; without one, asphalt is tried
        // like other cargo.
        if (cargo.GetData() == GameData.instance.asphaltCargoData
            && playerCompany.roads.Find(road => road.isClosed) is { } closed)
            freightCompanyWindow.ImportCargo(closed);
        else if (playerCompany is ProductionCompany buyer && buyer.FindImportOffer(cargo) is not null)
            productionCompanyWindow.ImportCargo(buyer);
        else if (playerCompany == freightCompany && world.freightCompanyState.FindOrder(cargo.id) is not null)
            freightCompanyWindow.ImportCargo(freightCompany);
        else
            Ask(Localization.GetString("CancelCargo"), GiveCargoUp);
    }

    private static void Ask(string question, Action onAccept) => PopupDialog.Show(question, onAccept, showCloseButton: true);

    private void OfferTowing()
    {
        // A distance of 3.5 costs 7000. Having exactly that much is enough and leaves 0; with
        // less, the free tow is offered instead.
        var cost = Maths.RoundToInt(nearestCityDistance * TowingCostPerKm);
        if (player.money >= cost)
            Ask(Localization.GetString("MoveToCity", cost), () => TowToCity(cost));
        else
            Workshop.OfferUnpaid("MoveToCity", "BackToGarageForAd", () => TowToCity(fee: 0));
    }

    private void TowToCity(int fee)
    {
        // The new place and the fee are set before the save, and the save is requested before
        // BackToGarage changes the scene. The fee is not checked again here.
        player.inCity = true;
        player.companyIndex = nearestCityIndex;
        player.money -= fee;
        SaveManager.RequestSave();
        BackToGarage();
    }

    private void GiveCargoUp()
    {
        Game.DestroyCargo();
        Game.SaveVehicleAndTrailerData();
        // The map stays open, unlike after BackToGarage, so the cargo display has to be refreshed
        // here.
        ShowCargo();
    }
}

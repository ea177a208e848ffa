using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Services;

namespace Haulway.Driving;

// The ways back to the map: over the finish, back over the start, or by the map button.
public sealed partial class Game
{
    private const int MinRoadWear = 5;
    private const int MaxRoadWear = 10;

    // Each of the truck's colliders enters a trigger on its own, and a drive ends only once.
    private bool isLeaving;

    public void BackToMap()
    {
        if (gameModeType == GameModeType.OffroadRide)
            PopupDialog.Show(Localization.GetString("BackToMapFromOffroad"), ShowOffroadRewardWindow, showCloseButton: true);
        else
            PopupDialog.Show(Localization.GetString("BackToMap"), GiveUp, showCloseButton: true);
    }

    private void GiveUp()
    {
        if (isLeaving)
            return;
        if (gameModeType == GameModeType.Unloading && cargo is not null)
        {
            PopupMessage.Show(Localization.GetString("MustUnloadCargo"));
            return;
        }
        if (gameModeType == GameModeType.Loading)
            DestroyCargo();
        LoadMap();
    }

    private void OnStartReached()
    {
        // A ride that has ended is left through its result, or the reward would be lost.
        if (isLeaving || isRideOver)
            return;
        player.Save();
        LoadMap();
    }

    private void OnFinishReached()
    {
        if (isLeaving)
            return;
        if (isOnRoad)
            player.traveledDistance += terrainGenerator.GetDistance() / UnitsPerKm;
        AchievementLadder.drivenKilometres.Report(player.traveledDistance);

        if (gameModeData is FreeRideData road)
            Arrive(road);
        else if (gameModeType == GameModeType.Loading && cargo is not null)
            TakeFromStock(cargo);
        player.Save();

        SettleCargo();
        truck.SaveVelocity();
        trailer?.SaveVelocity();
        LoadMap();
    }

    private void Arrive(FreeRideData road)
    {
        player.companyIndex = road.targetCompanyId;
        player.worldState!.roadStates[road.roadId].DecreaseHealth(GlobalRandom.Range(MinRoadWear, MaxRoadWear + 1));
    }

    private static void TakeFromStock(Cargo taken)
    {
        var stock = Yard.company.exportCargoes[taken.id];
        stock.amount = MathF.Max(0, stock.amount - currentCargoAmount);
    }

    private static void SettleCargo()
    {
        if (craneController is { Enabled: true } crane)
        {
            // Pieces that the crane has not fixed to the bed do not come along.
            crane.Enabled = false;
            DestroyCargo();
        }
        else if (currentCargoAmount != 0 && cargo is not null)
        {
            RecordLoad();
        }
        else
        {
            cargo = null;
        }
    }

    private void OnCargoLoaded()
    {
        if (gameModeType == GameModeType.Loading)
            RecordLoad();
    }

    private static void RecordLoad() => (loadedCargoAmount, loadedCargoMass) = (currentCargoAmount, currentLoadMass);

    private void LoadMap()
    {
        isLeaving = true;
        StartRoutine(LoadMapRoutine());
    }

    /// <summary>The rig stays in sight until the map is there to take its place.</summary>
    private static IEnumerable<Wait> LoadMapRoutine()
    {
        var load = Scenes.LoadAsync(SceneNames.Map);
        load.AllowActivation = false;
        load.Completed += () =>
        {
            vehicleController?.Object.SetActive(false);
            trailer?.Object.SetActive(false);
        };
        yield return Wait.Until(() => load.Progress >= SceneLoad.HeldProgress);
        load.AllowActivation = true;
    }
}

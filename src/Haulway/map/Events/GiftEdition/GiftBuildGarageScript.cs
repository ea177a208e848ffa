using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Garage;
using Haulway.Vehicles;

namespace Haulway.WorldMap;

/// <summary>Fits the player out for the gift edition at every visit to the garage: no tours, a set purse and a trailer.</summary>
public sealed class GiftBuildGarageScript : Component
{
    private const int Purse = 12345;
    private const int GiftBodyIndex = 1;

    public required TrailerSelection trailerSelection { get; init; }

    protected override void OnCreate()
    {
        var player = Player.instance;
        player.isGarageTutorialCompleted = true;
        player.isMapTutorialCompleted = true;
        player.isGameCommonTutorialCompleted = true;
        player.isGameLoadingTutorialCompleted = true;
        player.productionSystemTutorialStage = 0;
        player.money = Purse;
        SaveManager.RequestSave();
    }

    protected override void OnStart()
    {
        if (GameData.instance.trailers[0] is { isOwned: false } trailer)
            Give(trailer);
        trailerSelection._trailerIndex = 0;
        if (!GiftBuildMapScript.isCompleted)
            GiftBuildMapScript.Say("GiftEditionWelcome");
    }

    private static void Give(TrailerData trailer)
    {
        trailer.isOwned = true;
        trailer.EquipmentIndex = GiftBodyIndex;
        Player.instance.savedTrailers.Add(new TrailerSave(trailer));

        // Behind a truck with another body the trailer would be changed to match, and could no longer take the gifts.
        var truck = GameData.instance.FindVehicle(Player.instance.lastVehicleId)!;
        truck.equipmentIndex = Math.Max(0, Array.IndexOf(truck.availableEquipmentTypes, trailer.EquipmentType));
        Player.instance.FindVehicleSave(truck.id)!.Set(truck);
        SaveManager.RequestSave();
    }
}

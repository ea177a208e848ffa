using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Driving;

// What happens when the truck runs dry or is wrecked.
public sealed partial class Game
{
    private SceneObject? wastedWindow;

    private void OnOutOfFuel()
    {
        if (wastedWindow.Exists() || gasStation is { canServe: true })
            return;
        if (isOnRoad && truck.Transform.Position.X >= gasStationPosX)
            Strand(VehicleWasted.OutOfFuelTemplate);
        else if (!PopupDialog.isActive)
            OfferRefuel(vehicleData!);
    }

    private void OnDestroyed()
    {
        if (!wastedWindow.Exists())
            Strand(VehicleWasted.DestroyedTemplate);
    }

    private void Strand(string windowTemplate)
    {
        if (gameModeType == GameModeType.OffroadRide)
            ShowOffroadRewardWindow();
        else
            wastedWindow = Resources.Instantiate(windowTemplate, canvasTransform);
    }

    /// <summary>In a yard, or short of the gas station, fuel comes at the ordinary price.</summary>
    private void OfferRefuel(VehicleData data)
    {
        // Passing through P puts the gearbox back into its lowest gear, ready to pull away.
        var gearbox = truck.transmission.gearbox;
        var mode = gearbox.mode;
        gearbox.mode = Gearbox.Mode.P;
        Workshop.OfferRefuel(data);
        gearbox.mode = mode;
    }
}

using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Vehicles;

namespace Haulway.Driving;

// The result of an off-road ride: its score, and a reward that grows with the square of the distance.
public sealed partial class Game
{
    private const float MetresPerKm = 1000;

    // A wreck reports itself again at every bump, and a ride has one result.
    private bool isRideOver;

    private void ShowOffroadRewardWindow()
    {
        if (isRideOver || isLeaving)
            return;
        isRideOver = true;
        truck.transmission.gearbox.mode = Gearbox.Mode.P;

        var ride = (OffroadRideData)gameModeData!;
        var timeScope = ride.type == OffroadRideData.Type.Daily ? SocialTimeScope.Today : SocialTimeScope.AllTime;
        var isLoading = true;
        PopupMessage.ShowWhile(Localization.GetString("Loading"), () => isLoading);
        try
        {
            SocialPlatform.current.LoadPlayerScore(ride.route.leaderboardId, timeScope, best =>
            {
                isLoading = false;
                if (!IsGone && vehicleController.Exists())
                    ShowRideResult(ride, drivenKm, (best?.value ?? 0) / MetresPerKm);
            });
        }
        catch (Exception exception)
        {
            Log.Warning($"The ride's best score could not be asked for: {exception.Message}");
            isLoading = false;
            RewardWindow.Show(canvasTransform, 0, Localization.GetString("ConnectionError"), LoadMap, isDoubleRewardByAds: false);
        }
    }

    private void ShowRideResult(OffroadRideData ride, float km, float previousBestKm)
    {
        var isDaily = ride.type == OffroadRideData.Type.Daily;
        if (!isDaily || IsStillTheSameDay(ride))
            SocialPlatform.current.ReportScore(ride.route.leaderboardId, Maths.RoundToInt(km * MetresPerKm));

        // The daily course pays only for the stretch beyond the day's best.
        var reward = Math.Max(0, WorthOf(km) - (isDaily ? WorthOf(previousBestKm) : 0));
        if (reward > 0)
        {
            vehicleData!.fuel = vehicleData.fuelCapacity;
            if (isDaily)
                vehicleData.health = VehicleData.FullHealth;
        }

        var heading = Localization.GetString("DistanceCovered", Numbers.Write(km, "F2"));
        if (previousBestKm > 0)
            heading += "\n" + Localization.GetString("PreviousResult", Numbers.Write(previousBestKm, "F2"));
        RewardWindow.Show(canvasTransform, reward, heading, LoadMap, reward > 0 && AdsManager.isAvailable);

        int WorthOf(float distance) => Maths.RoundToInt(distance * distance * ride.route.rewardFactor);
    }

    /// <summary>Yesterday's course must not be posted to today's board.</summary>
    private static bool IsStillTheSameDay(OffroadRideData ride) =>
        (ride.startNetworkPdtTime + (Clock.UtcNow - ride.startLocalTime)).Day == ride.startNetworkPdtTime.Day;
}

/*
 * Carries a profile from the rules of the version that last saved it to those of this one.
 * BringUpToDate calls UpdateVersion after null records are removed and before ProfileRepair runs,
 * so indexes may still be out of range here. Each step depends on the version in gameVersion,
 * which stays unchanged until SaveImmediately stamps the current one. Some steps shift or
 * reinterpret a value, so a profile object must pass through them once; a fresh read starts again
 * from the old values.
 */
using System.Globalization;
using Haulway.Driving;
using Haulway.Engine;

namespace Haulway.Foundation;

// Brings a profile written by an older version up to date. The steps run at every start until this version has saved it.
public sealed partial class Player
{
    private const int TruckThatLostATransmission = 15;

    /// <summary>
    /// A position here is the number that old profiles stored, so the order must stay as it is.
    /// </summary>
    private static readonly DeviceLanguage[] OldLanguageList =
    [
        DeviceLanguage.English, DeviceLanguage.Russian, DeviceLanguage.German, DeviceLanguage.French, DeviceLanguage.Italian,
        DeviceLanguage.Spanish, DeviceLanguage.Japanese, DeviceLanguage.Turkish, DeviceLanguage.Slovak,
    ];

    /// <summary>The version that last wrote the profile. It throws when <see cref="gameVersion"/> is no version.</summary>
    public Version version => Version.Parse(gameVersion.TrimEnd('r'));

    private void UpdateVersion()
    {
        var v = version;
        if (v < new Version(1, 0, 2))
            DropRemovedTransmission();
        if (v < new Version(1, 0, 8))
            lastCargoTasksCreationTicks = 0;
        if (v < new Version(1, 1))
            isGameCommonTutorialCompleted = false;
        if (v < new Version(1, 1, 1))
            TakeOverOldCounters();
        if (v < new Version(1, 1, 1, 6))
            lastSaveTicks = Clock.UtcNow.Ticks;
        if (v < new Version(1, 1, 5))
            isMapTutorialCompleted = false;
        if (v < new Version(1, 3, 2))
            GiveTrucksFactoryPaint();
        if (v < new Version(1, 3, 2, 1))
            GiveTrailersFactoryPaint();
        if (v < new Version(1, 7))
            ReadLanguageAsOldIndex();
        if (v == new Version(1, 7, 1) && FindVehicleSave(lastVehicleId) is { loadedCargo: LoadedSolidCargo } lastTruck)
            lastTruck.loadedCargo = null;
        if (v < new Version(1, 11, 0))
            GiveTrucksTheirFirstGearbox();
    }

    /// <summary>
    /// Index 3 becomes 2, while 0 stays, since it has nothing below it to move to.
    /// </summary>
    private void DropRemovedTransmission()
    {
        if (savedVehicles.Find(save => save is { id: TruckThatLostATransmission, transmissionIndex: > 0 }) is { } truck)
            truck.transmissionIndex--;
    }

    private void TakeOverOldCounters()
    {
        creationTicks = File.GetCreationTimeUtc(SaveFile.path).Ticks;
        lastSaveTicks = Clock.UtcNow.Ticks;
        // Sets the field rather than money, so the carried-over sum is not reported to the
        // leaderboard as a gain. Text that is no int throws, and the profile does not go live.
        secureMoney = int.Parse(moneyString, CultureInfo.InvariantCulture);
        earnedMoney = achievementCounter.earnedMoney;
        deliveredCargoAmount = achievementCounter.cargoTons;
        traveledDistance = achievementCounter.asphaltTotalDistance + achievementCounter.offroadTotalDistance;
        completedCargoTasksCount = achievementCounter.completedCargoTasksCount;
    }

    private void GiveTrucksFactoryPaint()
    {
        foreach (var save in savedVehicles)
        {
            if (GameData.instance.FindVehicle(save.id) is { } model)
                (save.bodyColor, save.glassColor) = (model.defaultBodyColor, model.defaultGlassColor);
        }
    }

    private void GiveTrailersFactoryPaint()
    {
        foreach (var save in savedTrailers)
        {
            if (GameData.instance.FindTrailer(save.id) is { } model)
                save.bodyColor = model.defaultBodyColor;
        }
    }

    /// <summary>
    /// A stored 1 becomes Russian, whatever number DeviceLanguage gives it. Numbers outside the
    /// list are left alone.
    /// </summary>
    private void ReadLanguageAsOldIndex()
    {
        var index = (int)language;
        if (index >= 0 && index < OldLanguageList.Length)
            language = OldLanguageList[index];
    }

    private void GiveTrucksTheirFirstGearbox()
    {
        foreach (var save in savedVehicles)
        {
            if (GameData.instance.FindVehicle(save.id) is { } model)
                save.ownedGearboxNames = [model.availableGearboxes[0].Name];
        }
    }
}

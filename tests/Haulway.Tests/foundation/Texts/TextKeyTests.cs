/*
 * Gathers text keys from three sources and looks each one up: a written list, literals found in
 * the source code, and names of catalogue entries, companies, enum members and tutorial steps. All
 * three end in AssertAllExist, which relies on Localization.GetString throwing for an unknown key.
 */
using System.Text.RegularExpressions;
using Haulway.Driving;
using Haulway.Engine.Content;
using Haulway.Foundation;
using Haulway.Garage;
using Haulway.WorldMap;

namespace Haulway.Tests.Foundation;

/// <summary>A key that the tables lack throws only when its screen opens. The other tables are held to the English one.</summary>
public sealed class TextKeyTests : CatalogueTest
{
    /// <summary>
    /// Keys are separated by commas, and line breaks count only as space around them. A comma after
    /// the last key would add an empty key to the check.
    /// </summary>
    private const string FixedKeys = """
        Accept, Achievements, Advertisement, Agree, AllRoadTireInfo, Amount, Analytics, AnalyticsExplanation, ApplySettings,
        Authenticate, AuthError, BackToGarage, BackToGarageForAd, BackToMap, BackToMapFromOffroad, Bank, BestRecord, Body, Buy,
        BuyPartFor, BuyTrailerFor, BuyVehicleFor, CancelCargo, Cargo, CargoDelivered, CloudSave, CoalAshWarehouseIsFull,
        ConnectionError, ContinueWithoutAuth, Cost, Delivered, Destroyed, Disagree, DistanceCovered, DoubleProductionSpeed,
        Equipment, FoundPresents, FourthAnniversaryAnnouncement, FourthAnniversaryReward, GearboxGearsCount, Glass,
        HasDifferentialLock, HasLowGearRange, HourUnit, HP, Installed, InvertedGearShiftButtons, KeepPedalValues, km, kmh, kWh,
        L, Language, Leaderboard, LeaderboardWarning, Loading, LoadingError, LocalSave, Lvl, MoveToCity, MustUnloadCargo,
        NeedConnectToPlayGames, NM, NoOrders, NotEnoughCoal, NotEnoughMoney, Dureviz Aded, OffRoadTireInfo, OnRoadTireInfo,
        OtherGames, OutOfCharge, OutOfFuel, pc, PlayerRecord, PlayGamesConnecting, PlayGamesSignIn, PlayGamesSignOut,
        PreviousResult, PrivacyPolicy, PrivacyPolicyLink, Produced, ProductionSpeed, Quit, ReadAndAcceptPrivacyPolicy,
        RechargeForAd, RechargeForDoubleCost, RechargeHalfwayForAd, RechargeIsNotRequired, RechargeVehicleFor, RefuelForAd,
        RefuelForDoubleCost, RefuelHalfwayForAd, RefuelIsNotRequired, RefuelVehicleFor, RepaintVehicleFor, RepaintVehicleForAd,
        RepairForAd, RepairForDoubleCost, RepairHalfwayForAd, RepairIsNotRequired, RepairVehicleFor, Required, ResetProgress,
        ResetTutorial, Reward, RoadRepair, RoadRepaired, RoadType, Save, SavedGameInfo, SavedGamesConflict, SemiTrailerWarning,
        Settings, SkipProductionSystemTutorial, SyncError, Synchronization, t, TargetFrameRate, TipperNotInstalled, TodayOrders,
        UpgradeProductionCompany, Vibration, Volume, WantToResetProgress, WantToResetTutorial, WhyAuthIsNeeded2
        """;

    [Fact]
    public void The_fixed_keys_exist() => AssertAllExist(FixedKeys.Split(',', StringSplitOptions.TrimEntries));

    /// <summary>
    /// Reads the source files as text, so it needs the repository's src folder on disk and not just
    /// the built tests.
    /// </summary>
    [Fact]
    public void Keys_that_the_code_spells_out_in_a_lookup_exist()
    {
        // Only a literal that is the whole first argument counts, because a comma or closing
        // bracket must follow it. GetString("Body" + name) is passed over, as is a call whose
        // first argument is an out variable; \s* allows the literal to stand on the next line.
        var lookup = new Regex(
            """(?:Localization\.GetString|Ui\.(?:Text|Quiet|Caption|Heading|Paragraph))\(\s*"([^"]+)" *[,)]""");
        AssertAllExist(Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => lookup.Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value)));
    }

    /// <summary>
    /// Names go in as they are, except that equipment types get the prefix Body. Adding an enum
    /// member, cargo or company therefore calls for a text with the matching key.
    /// </summary>
    [Fact]
    public void Keys_that_are_made_from_names_exist() => AssertAllExist(
    [
        .. Catalogue.cargoDatas.Select(kind => kind.Name),
        .. Country.current.companies.Select(place => place.name),
        .. Enum.GetNames<Road.Type>(),
        .. Enum.GetNames<VehicleUpgrade.Category>(),
        .. Enum.GetNames<EquipmentType>().Select(body => $"Body{body}"),
        .. ContentFolder.Files("tutorials").SelectMany(ContentFolder.Read<Tutorial.TutorialElement[]>)
            .Select(step => step.textKey),
    ]);

    private static void AssertAllExist(IEnumerable<string> keys)
    {
        // Assert.All passes on an empty sequence, so without this a search that finds nothing
        // would look like success.
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Localization.GetString(key));
    }

    private static string SourceFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the folder of the test binaries until the solution file turns up. Parent is
        // null at the root of the drive, which ends the search with an exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Haulway.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return Path.Combine(folder.FullName, "src");
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Text;
using FourthAnniversary;
using Haulway.Engine;
using Haulway.Services;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway.Foundation;

/// <summary>The player's profile: everything that is saved. Its fields, in this order, are the save file's keys.</summary>
public sealed partial class Player
{
    public const string savePath = "/Save.ozk";
    public const int ProductionSystemTutorialNotStartedStage = -1;
    public const int ProductionSystemTutorialCompletedStage = 4;
    public const int NoTrailer = -1;

    // Gains and totals beyond these are not earned by driving, so they stay off the leaderboard.
    private const int MaxReportedGain = 499_999;
    private const int MaxReportedMoney = 999_999_999;

    private static Player? _instance;

    [Saved] public bool isGarageTutorialCompleted;
    [Saved] public bool isMapTutorialCompleted;
    [Saved] public bool isGameCommonTutorialCompleted;
    [Saved] public bool isGameLoadingTutorialCompleted;
    [Saved] public int productionSystemTutorialStage = ProductionSystemTutorialNotStartedStage;
    [Saved] private int secureMoney;
    [Saved] public List<VehicleSave> savedVehicles = [];
    [Saved] public List<TrailerSave> savedTrailers = [];
    [Saved] public int lastVehicleId;
    [Saved] public int lastTrailerId = NoTrailer;
    [Saved] public int companyIndex;
    [Saved] public bool inCity = true;
    [Saved] public long creationTicks;
    [Saved] public long lastSaveTicks;
    [Saved] public long lastMapUpdateTicks;
    [Saved] public long lastOffroadTasksCreationTicks;
    [Saved] public long lastCargoTasksCreationTicks;
    [Saved] public long playedTimeTicks;
    [Saved] public long lastAdRefuelTicks;
    [Saved] public long lastDailyBonusTicks = Clock.LocalNow.Ticks;
    [Saved] public int dailyBonusLevel = 1;
    [Saved] public WorldState? worldState;
    [Saved] public DeviceLanguage language;
    [Saved] public float volume = 1;
    [Saved] public bool isVibrationEnabled = true;
    [Saved] public bool isGearShiftButtonsInverted;
    [Saved] public bool keepPedalValues;
    [Saved] public string gameVersion = "";
    [Saved] public int privacyPolicyVersion;
    [Saved] public bool isSentReview;
    [Saved] public bool isConnectedToGooglePlayGames = true;
    [Saved] public int targetFrameRateIndex = GameData.DefaultFrameRateIndex;
    [Saved] public float deliveredCargoAmount;
    [Saved] public float traveledDistance;
    [Saved] public int completedCargoTasksCount;
    [Saved] public int repairedRoadsCount;
    [Saved] public bool isInterstitialAdEnabled;
    [Saved] public bool noAds;
    [Saved] public FourthAnniversarySave? fourthAnniversarySave;
    [Saved] private string moneyString = "";
    [Saved] public int earnedMoney;
    [Saved] public AchievementCounter achievementCounter = new();

    public event Action? MoneyChanged;

    /// <summary>
    /// The live profile; there is none only during start-up and a progress reset (see <see cref="exists"/>). A profile is
    /// migrated and repaired before it goes live, so one that throws here leaves the old one in place.
    /// </summary>
    [AllowNull]
    public static Player instance
    {
        get => _instance!;
        set
        {
            value?.BringUpToDate();
            if (value is { repairs: [_, ..] })
                Log.Warning($"The profile was repaired: {string.Join("; ", value.repairs)}");
            _instance = value;
        }
    }

    public static bool exists => _instance is not null;

    /// <summary>
    /// What reading and installing this profile put right or dropped. A migration is no repair, and nor is a key that the text
    /// lacks or a number that it writes in another way.
    /// </summary>
    internal List<string> repairs { get; } = [];

    /// <summary>Whether the player has been told of the <see cref="repairs"/>.</summary>
    internal bool areRepairsTold { get; set; }

    /// <summary>The save text that the profile was read from; null for a new one.</summary>
    internal string? sourceText { get; private set; }

    /// <summary>Whether the profile was read from a cloud payload rather than from a save of this machine.</summary>
    internal bool isFromCloud { get; private set; }

    /// <summary>When the text that the profile was read from was written, as its own clock had it; 0 for a new one.</summary>
    internal long writtenTicks { get; private set; }

    /// <summary>Every gain also counts towards the best-truckers leaderboard.</summary>
    public int money
    {
        get => secureMoney;
        set
        {
            var gain = (long)value - secureMoney;
            if (gain is >= 1 and <= MaxReportedGain && value <= MaxReportedMoney)
                ReportEarnings(gain);
            secureMoney = value;
            MoneyChanged?.Invoke();
        }
    }

    /// <summary>Installs the saved profile, or the previous save's if that fails. False when there is none to be had.</summary>
    public static bool Load() => SaveFile.Load();

    public static bool HasSave() => File.Exists(SaveFile.path);

    /// <summary>The profile in a cloud payload, not yet installed; null when the payload is not one.</summary>
    public static Player? GetFromBytes(byte[] bytes)
    {
        try
        {
            var player = FromText(Encoding.UTF8.GetString(bytes));
            player.isFromCloud = true;
            return player;
        }
        catch (Exception exception)
        {
            Log.Warning($"A cloud profile could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>Whether a cloud payload holds a profile that would come through its migrations. It is tried on a copy.</summary>
    public static bool IsInstallable(byte[] bytes)
    {
        if (bytes.Length == 0 || GetFromBytes(bytes) is not { } copy)
            return false;
        try
        {
            copy.BringUpToDate();
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"A cloud profile could not be brought up to date: {exception.Message}");
            return false;
        }
    }

    /// <summary>Pays a reward. A sum too large to count stops at the largest, where adding would wrap it into debt.</summary>
    public void Earn(int reward) => money = MoneyPlus(reward);

    /// <summary>Money that was bought or given rather than earned: the leaderboard does not hear of it.</summary>
    public void AddMoneyForDonate(int value)
    {
        secureMoney = MoneyPlus(value);
        MoneyChanged?.Invoke();
    }

    /// <summary>Asks for a save, which follows a second later.</summary>
    public void Save() => SaveManager.RequestSave();

    public void SaveImmediately()
    {
        var now = Clock.UtcNow.Ticks;
        gameVersion = Application.Version;
        // A clock that was set back takes no played time away.
        playedTimeTicks += Math.Max(0, now - lastSaveTicks);
        lastSaveTicks = now;

        var text = ToText();
        SaveFile.Write(text);
        if (isConnectedToGooglePlayGames)
            SocialPlatform.current.WriteSavedGame(Encoding.UTF8.GetBytes(text), TimeSpan.FromTicks(playedTimeTicks));
    }

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(ToText());

    public VehicleSave? FindVehicleSave(int id) => savedVehicles.Find(save => save.id == id);

    public TrailerSave? FindTrailerSave(int id) => savedTrailers.Find(save => save.id == id);

    internal static Player FromText(string text)
    {
        var json = B64X.FromDoubleBase64(text);
        var player = SaveJson.Read<Player>(json);
        // Reading skips unknown keys and fills in missing ones, and some records mend themselves as they are read.
        var read = SaveJson.Write(player);
        player.repairs.AddRange(ProfileChanges.Between(json, read, skipFilledKeys: true));
        player.sourceText = text;
        player.writtenTicks = player.lastSaveTicks;
        return player;
    }

    internal void ForgiveDebt() => secureMoney = Math.Max(secureMoney, 0);

    private string ToText() => B64X.ToDoubleBase64(SaveJson.Write(this));

    private int MoneyPlus(int amount) => int.CreateSaturating((long)secureMoney + amount);

    private void BringUpToDate()
    {
        lastSaveTicks = Clock.UtcNow.Ticks;
        var before = SaveJson.Write(this);
        savedVehicles.RemoveAll(save => save is null);
        savedTrailers.RemoveAll(save => save is null);
        var whole = SaveJson.Write(this);
        UpdateVersion();
        var migrated = SaveJson.Write(this);
        ProfileRepair.Run(this);
        var after = SaveJson.Write(this);
        repairs.AddRange(ProfileChanges.Between(before, whole).Concat(ProfileChanges.Between(migrated, after)));
    }

    private static void ReportEarnings(long gain)
    {
        const string Board = SocialIds.leaderboard_best_truckers;
        var social = SocialPlatform.current;
        social.LoadPlayerScore(Board, SocialTimeScope.AllTime, score => social.ReportScore(Board, (score?.value ?? 0) + gain));
    }

    /// <summary>The counters as the oldest profiles kept them; only the migrations read these.</summary>
    public sealed class AchievementCounter
    {
        [Saved] public float cargoTons;
        [Saved] public int earnedMoney;
        [Saved] public float asphaltTotalDistance;
        [Saved] public float offroadTotalDistance;
        [Saved] public int completedCargoTasksCount;
    }
}

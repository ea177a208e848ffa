using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>
/// The popup that every sign-in goes through. It signs in, reads the cloud saved game and decides which profile the game
/// goes on with.
/// </summary>
public sealed class SocialPlatformInitializer : Component
{
    public const string TemplatePath = "Prefabs/UI/SocialPlatformInitializer";

    private const float ErrorSeconds = 1;
    private const float MaxReadSeconds = 10;

    internal Label statusText = null!;

    private readonly SocialPlatform socialPlatform = SocialPlatform.current;
    private Completion? callback;
    private bool isAuthenticated;
    private bool isSyncCompleted;
    private Player? newPlayerInstance;
    private bool _needManualAuth;

    /// <param name="isSuccess">Both the sign-in and the sync succeeded.</param>
    /// <param name="newInstance">The cloud profile for the caller to install, or null to keep the local one.</param>
    public delegate void Completion(bool isSuccess, Player? newInstance);

    public static void Initialize(Completion? callback) => Open(callback, needManualAuth: false);

    public static void InitializeWithManualAuth(Completion? callback) => Open(callback, needManualAuth: true);

    protected override void OnStart() => StartRoutine(Run());

    private static void Open(Completion? callback, bool needManualAuth)
    {
        var popup = Resources.Instantiate<SocialPlatformInitializer>(TemplatePath);
        popup.callback = callback;
        popup._needManualAuth = needManualAuth;
    }

    private static bool TryCall(Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Game services failed: {e.Message}");
            return false;
        }
    }

    private IEnumerable<Wait> Run()
    {
        socialPlatform.isSavedGameSynced = false;
        yield return Wait.For(StartRoutine(SignIn()));
        yield return isAuthenticated ? Wait.For(StartRoutine(Synchronize())) : ShowError("AuthError");
        if (!isSyncCompleted)
        {
            socialPlatform.SignOut();
            yield return ShowError("SyncError");
        }

        // Only now, in the frame in which the caller installs the winner: a save of the losing profile must not reach the cloud.
        socialPlatform.isSavedGameSynced = isSyncCompleted;
        Object.Destroy();
        callback?.Invoke(isAuthenticated && isSyncCompleted, newPlayerInstance);
    }

    private IEnumerable<Wait> SignIn()
    {
        ShowStatus("PlayGamesConnecting");
        var isAnswered = false;
        Action<Action<bool>> authenticate = _needManualAuth ? socialPlatform.AuthenticateManually : socialPlatform.Authenticate;
        if (TryCall(() => authenticate(isSuccess => (isAuthenticated, isAnswered) = (isSuccess, true))))
            yield return Wait.Until(() => isAnswered);
        else
            socialPlatform.SignOut();
    }

    private IEnumerable<Wait> Synchronize()
    {
        ShowStatus("Synchronization");
        var isAnswered = false;
        byte[]? cloudBytes = null;
        if (!TryCall(() => socialPlatform.ReadSavedGame(bytes => (cloudBytes, isAnswered) = (bytes, true))))
            yield break;

        var deadline = Time.Game + MaxReadSeconds;
        yield return Wait.Until(() => isAnswered || Time.Game >= deadline);

        // A slot that could not be read may hold anything, which is not the same as holding nothing.
        if (cloudBytes is null)
            yield break;

        Decide(Player.IsInstallable(cloudBytes) ? Player.GetFromBytes(cloudBytes) : null);
        yield return Wait.Until(() => isSyncCompleted);
    }

    private void Decide(Player? cloud)
    {
        var local = Player.exists ? Player.instance : null;
        if (cloud is null || local is null)
            GoOnWith(cloud);
        else if (cloud.creationTicks != local.creationTicks)
            SavedGamesConflictDialog.Show(local, cloud, GoOnWith);
        else
            GoOnWith(cloud.playedTimeTicks > local.playedTimeTicks ? cloud : local);
    }

    private void GoOnWith(Player? profile)
    {
        newPlayerInstance = profile == Player.instance ? null : profile;
        isSyncCompleted = true;
    }

    private void ShowStatus(string key) => statusText.Text = Localization.GetString(key);

    private Wait ShowError(string key)
    {
        ShowStatus(key);
        return Wait.Seconds(ErrorSeconds);
    }
}

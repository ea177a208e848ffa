/*
 * Builds on a PilotSetup by returning changed copies, so calls chain and the setup passed in stays
 * as it was. Nothing touches the disk until the pilot runs WriteFiles, in a run before the first
 * launch; the steps then run in the order they were chained. Those that read the save therefore
 * need a profile written by an earlier step, such as Profiles.InGarage.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.LocalServices.GameServices;
using Haulway.Services;

namespace Haulway.Workbench;

/// <summary>What the game services already hold when the pilot starts.</summary>
public static class ServiceSetups
{
    public const string PlayerName = "Robin";

    /// <summary>Flags that switch the bank on, with both stores allowed.</summary>
    public const string BankConfig =
        """{"android_purchasing_enabled": true, "google_play_purchasing_enabled": true, "rustore_purchasing_enabled": true}""";

    public static PilotSetup WithSettings(this PilotSetup setup, string yaml) =>
        setup with { Settings = $"{setup.Settings}\n{yaml}" };

    /// <summary>The saved profile signs in at start-up, as <see cref="PlayerName"/>.</summary>
    public static PilotSetup SignedIn(this PilotSetup setup) =>
        setup.WithSettings($"playerName: {PlayerName}").AlsoWriting(() =>
        {
            var player = Player.GetFromBytes(File.ReadAllBytes(SaveFile.path))!;
            player.isConnectedToGooglePlayGames = true;
            File.WriteAllBytes(SaveFile.path, player.ToBytes());
        });

    public static PilotSetup WithScores(this PilotSetup setup, string board, params (string Name, long Value)[] scores) =>
        setup.WithDatabase((database, _) =>
        {
            foreach (var (name, value) in scores)
                database.ReportScore(board, database.SignIn(name).id, value, Clock.UtcNow);
        });

    public static PilotSetup WithProgress(this PilotSetup setup, params (string Id, double Percent)[] achievements) =>
        setup.WithDatabase((database, player) =>
        {
            foreach (var (id, percent) in achievements)
                database.ReportProgress(player, id, percent);
        });

    /// <summary>The cloud slot holds the saved profile, as changed by the edit.</summary>
    public static PilotSetup WithCloudCopy(this PilotSetup setup, Action<Player> edit) =>
        setup.WithCloudBytes(() =>
        {
            // Reads the save as earlier steps left it: after SignedIn the copy is signed in too,
            // before it not. The edit changes only the copy, never the file.
            var copy = Player.GetFromBytes(File.ReadAllBytes(SaveFile.path))!;
            edit(copy);
            return copy.ToBytes();
        });

    /// <summary>
    /// The bytes are asked for when the step runs, not when the setup is built.
    /// </summary>
    public static PilotSetup WithCloudBytes(this PilotSetup setup, Func<byte[]> bytes) =>
        setup.WithDatabase((database, player) =>
            database.CommitSavedGame(player, new(AndroidSocialPlatform.SavedGameName, "first", bytes(), default, ""), null));

    private static PilotSetup WithDatabase(this PilotSetup setup, Action<ServicesDatabase, string> write) =>
        setup.AlsoWriting(() =>
        {
            // Disposed at the end of each step, before the next one opens its own.
            using var database = new ServicesDatabase(Application.DataFolder);
            write(database, database.SignIn(PlayerName).id);
        });

    /// <summary>
    /// Adding to a null delegate gives just the new step, so a setup without WriteFiles works too.
    /// </summary>
    private static PilotSetup AlsoWriting(this PilotSetup setup, Action write) =>
        setup with { WriteFiles = setup.WriteFiles + write };
}

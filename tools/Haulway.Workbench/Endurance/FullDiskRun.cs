using Haulway.Foundation;
using Haulway.Services;

namespace Haulway.Workbench;

/// <summary>
/// Plays on a disk that really is full, for the save, the log and the services' database alike: first filled in mid-game, then
/// full from the start, and at last freed again.
/// </summary>
public static class FullDiskRun
{
    private const long LargestDiskBytes = 64 << 20;
    private const int Money = 7777;

    /// <param name="disk">A folder on a small file system of its own, such as a tmpfs.</param>
    public static Findings Run(DirectoryInfo disk)
    {
        var findings = new Findings();
        try
        {
            if (new DriveInfo(disk.FullName).TotalSize > LargestDiskBytes)
                throw new PilotException($"{disk} is on too large a disk to fill.");
            Play(disk, findings);
        }
        catch (PilotException e)
        {
            findings.Fault(e.Message);
        }
        return findings;
    }

    private static void Play(DirectoryInfo disk, Findings findings)
    {
        var random = new Random(0);
        using var game = Pilot.Start(Profiles.InGarage(money: Money).SignedIn() with { Disk = disk });
        var ballast = Path.Combine(game.Wait(2).DataFolder, "ballast");
        Expect(SocialPlatform.current.isAuthenticated, "The player is not signed in, so the database is not in use.");
        Fill(ballast);
        // Earnings go to a leaderboard, and so to the database.
        Player.instance.Earn(1);
        Player.instance.money = Money;
        game.LeaveGarage().ReadMessages().WaitForText(Localization.GetString("SaveFailed"));

        byte[] saved = [];
        for (var start = 0; start < 3; start++)
        {
            game.ClearScreen(random).StartAnyRoad(random).Wait(1).LeaveScene(random).CheckSoundness();
            game.Restart(whileClosed: () =>
            {
                // Closing the database may have freed its journal.
                Fill(ballast);
                saved = File.ReadAllBytes(SaveFile.path);
            });
            game.WaitForText(Localization.GetString("SaveFailed")).ClearScreen(random).LeaveGarage();
            Expect(game.Money == Money, "The profile did not come through a start on a full disk.");
            Expect(IsSaved(saved), "A failed write changed the save.");
            findings.Count("starts_on_a_full_disk");
        }

        File.Delete(ballast);
        game.Wait(2);
        Expect(!IsSaved(saved), "The save was not written when there was room again.");
        Expect(game.Restart().Money == Money, "The profile was lost.");
        findings.Count("storage_warnings", game.LogLines.Count(line => line.Contains("storage")));
    }

    private static void Fill(string ballast)
    {
        try
        {
            while (true)
                File.AppendAllBytes(ballast, new byte[512]);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static bool IsSaved(byte[] save) => File.ReadAllBytes(SaveFile.path).SequenceEqual(save);

    private static void Expect(bool isSo, string fault)
    {
        if (!isSo)
            throw new PilotException(fault);
    }
}

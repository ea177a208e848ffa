/*
 * Runs small versions of the endurance runs and checks that they report no faults. Each run
 * returns its findings, which hold faults and named counts; the counts prove that the run did its
 * work, since one that did nothing would have no faults either.
 */
using Haulway.Workbench;

namespace Haulway.Tests.Workbench;

/// <summary>A short, seeded stretch of each run that the workbench's endurance command makes at full size.</summary>
public sealed class EnduranceTests
{
    [Fact]
    public void A_process_killed_as_it_saves_leaves_a_whole_save_and_no_lock()
    {
        var findings = KillRun.Run(seed: 0, kills: 2, folders: 1, KillRun.Headless);

        Assert.Empty(findings.Faults);
        Assert.Equal(2, findings["kills"]);
    }

    [Fact]
    public void Damaged_files_lead_to_a_drive_and_are_kept()
    {
        var findings = DamagedFileRun.Run(firstSeed: 0, count: 6);

        Assert.Empty(findings.Faults);
        // Of six saves at least one must be read unchanged and at least one must not, so that both
        // outcomes are covered.
        Assert.InRange(findings["saves_read_as_they_stood"], 1, 5);
    }

    [Fact]
    public void Every_yard_drive_of_the_starter_rig_ends_by_the_finish()
    {
        var run = YardRun.Run(firstSeed: 0, offsets: 5, only: "Dorrin tipper + Tolly tipper,*");

        Assert.Empty(run.Findings.Faults);
        Assert.Empty(run.Stuck);
        Assert.Equal(30, run.Findings["drives"]);
    }

    [Fact]
    public void Random_play_breaks_nothing()
    {
        var findings = MonkeyRun.Run(firstSeed: 2, TimeSpan.FromMinutes(1));

        Assert.Empty(findings.Faults);
        // Shows that play got as far as the map.
        Assert.True(findings["shown scene Map"] > 0);
    }
}

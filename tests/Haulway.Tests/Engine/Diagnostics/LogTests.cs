/*
 * Plays three engine runs against one log path and checks what the two remaining files hold.
 */
using Haulway.Engine;

namespace Haulway.Tests.Engine;

public sealed class LogTests : EngineTest
{
    [Fact]
    public void Each_run_starts_a_file_of_its_own_and_keeps_the_last_one_beside_it()
    {
        var path = Path.Combine(Application.DataFolder, "game.log");
        foreach (var run in new[] { "first", "second", "third" })
        {
            // The data folder's files outlast a restart, so OpenFile meets the log of the run
            // before.
            RestartEngine();
            Log.OpenFile(path);
            Log.Warning(run);
        }

        Assert.EndsWith("Warning: third", Assert.Single(File.ReadAllLines(path)));
        Assert.EndsWith("Warning: second", Assert.Single(File.ReadAllLines(Path.ChangeExtension(path, ".previous.log"))));
    }
}

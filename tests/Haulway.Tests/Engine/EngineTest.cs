using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Workbench;

namespace Haulway.Tests.Engine;

/// <summary>
/// A fresh engine with an empty scene and a data folder of its own. A logged error fails the test. A test may point the content
/// folder elsewhere; it is put back afterwards.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("haulway-");
    private readonly string contentFolder;

    protected EngineTest()
    {
        RestartEngine();
        contentFolder = ContentFolder.Root;
    }

    /// <summary>A test that provokes an error checks it here and clears the list.</summary>
    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        ContentFolder.Root = contentFolder;
        Application.Shutdown();
        dataFolder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(Errors.Count == 0, string.Join("\n", Errors));
    }

    /// <summary>Forgets everything but the data folder's files.</summary>
    protected void RestartEngine()
    {
        Statics.Reset();
        Application.DataFolder = dataFolder.FullName;
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error)
                Errors.Add(message);
        };
    }

    /// <summary>By default a frame is as long as a physics step, so each holds exactly one.</summary>
    protected static void RunFrames(int count = 1, int frameRate = 50)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Frame(1.0 / frameRate);
    }

    protected static void RunSeconds(double seconds, int frameRate = 50) =>
        RunFrames((int)Math.Round(seconds * frameRate), frameRate);
}

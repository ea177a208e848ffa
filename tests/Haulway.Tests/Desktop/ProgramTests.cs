using System.Diagnostics;
using Haulway.Desktop;
using Haulway.Engine;
using Haulway.Workbench;

namespace Haulway.Tests.Desktop;

/// <summary>Runs the real program in a process of its own, from a strange folder and without a display.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("haulway-");

    [Theory]
    [InlineData("--sise 800x600", 2, "--sise")]
    [InlineData("--size 800", 2, "--size must be from 640x360")]
    [InlineData("--data-dir data --settings absent.yaml", 1, "The settings file 'absent.yaml' cannot be read")]
    [InlineData("--data-dir data --settings typo.yaml", 1, "typo.yaml:2: unknown key \"platfrom\"")]
    [InlineData("--data-dir data --settings .", 1, "The settings file '.' cannot be read: it is a folder, not a file.")]
    [InlineData("--data-dir typo.yaml/data", 1, "The data folder 'typo.yaml/data' cannot be written to")]
    [InlineData("--data-dir data", 1, "There is no display")]
    public void What_stops_the_game_is_told_in_one_line(string arguments, int expectedExitCode, string complaint)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "typo.yaml"), "# A slip of the fingers:\nplatfrom: Android\n");

        var (exitCode, output, errors) = Run(arguments);

        Assert.Equal((expectedExitCode, ""), (exitCode, output));
        Assert.Contains(complaint, Assert.Single(errors.Split('\n')));
    }

    [Fact]
    public void The_version_needs_no_display() => Assert.Equal((0, Application.Version, ""), Run("--version"));

    [Fact]
    public void A_second_copy_says_so_and_leaves_the_data_folder_alone()
    {
        using var first = Pilot.Start(Profiles.InGarage());
        var before = Contents();

        var (exitCode, _, errors) = Run($"--data-dir \"{first.DataFolder}\"");

        Assert.Equal(1, exitCode);
        Assert.StartsWith("Haulway is already running", Assert.Single(errors.Split('\n')));
        Assert.Equal(before, Contents());

        Dictionary<string, string> Contents() => Directory.GetFiles(first.DataFolder)
            .Where(file => Path.GetFileName(file) != DataFolder.LockName).ToDictionary(file => file, File.ReadAllText);
    }

    public void Dispose() => folder.Delete(recursive: true);

    private (int ExitCode, string Output, string Errors) Run(string arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Haulway.Desktop.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", $"\"{program}\" {arguments}")
        {
            WorkingDirectory = folder.FullName,
            Environment = { ["SDL_VIDEO_DRIVER"] = "dummy" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
            process.Kill();
        return (process.ExitCode, process.StandardOutput.ReadToEnd().Trim(), process.StandardError.ReadToEnd().Trim());
    }
}

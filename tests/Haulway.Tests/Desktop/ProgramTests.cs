/*
 * Starts the built game through dotnet and judges it by its exit code and by what it writes to the
 * two output streams. Both Run overloads end in the one that sets the working folder and collects
 * the streams. Each test gets its own temporary folder, deleted afterwards. Most cases use SDL's
 * dummy video driver; the box test needs a virtual display and is skipped where the tools for it
 * are not installed.
 */
using System.Diagnostics;
using Haulway.Desktop;
using Haulway.Engine;
using Haulway.Workbench;

namespace Haulway.Tests.Desktop;

/// <summary>Runs the real program in a process of its own, from a strange folder and without a display.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("haulway-");

    /// <summary>
    /// In these cases exit code 2 marks a bad command line, and 1 a game that understood its
    /// arguments but could not start.
    /// </summary>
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
        // The fault sits below a comment line, so the expected "typo.yaml:2" also proves that
        // comment lines are counted. One case uses this same file as a parent folder, which cannot
        // work.
        File.WriteAllText(Path.Combine(folder.FullName, "typo.yaml"), "# A slip of the fingers:\nplatfrom: Android\n");

        var (exitCode, output, errors) = Run(arguments);

        Assert.Equal((expectedExitCode, ""), (exitCode, output));
        // The streams come back trimmed, so a single line splits into exactly one piece; a stack
        // trace would give more and fail.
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

        // Compares the top-level files by path and full text, so one that is added, removed or
        // changed makes the test fail. The lock file is left out.
        Dictionary<string, string> Contents() => Directory.GetFiles(first.DataFolder)
            .Where(file => Path.GetFileName(file) != DataFolder.LockName).ToDictionary(file => file, File.ReadAllText);
    }

    // A player who started the game by a click has no terminal to read. The box is looked for, then the game is ended.
    [DisplayFact]
    public void On_a_display_a_refusal_is_also_shown_in_a_box_that_waits_for_the_player()
    {
        // kill -0 sends no signal and only asks whether the process lives. The loop therefore ends
        // either when the window appears or when the game dies without one. The extra second tells
        // a box that waits from one that closes by itself.
        const string LookForTheBox = """
            "$@" &
            game=$!
            until xwininfo -name Haulway > /dev/null 2>&1; do
              kill -0 $game 2> /dev/null || { echo "ended without a box"; exit; }
              sleep 0.2
            done
            sleep 1
            kill -0 $game 2> /dev/null && echo "waits on a box"
            kill $game
            """;
        string[] odd = ["--data-dir", "data", "--settings", "odd.yaml"];
        File.WriteAllText(Path.Combine(folder.FullName, "odd.yaml"), "platform: 5\n");

        // The "-" fills bash's $0, so that "$@" in the script starts at dotnet.
        var xvfb = new ProcessStartInfo(
            "xvfb-run",
            ["-a", "-s", "-screen 0 1280x720x24", "bash", "-c", LookForTheBox, "-", "dotnet", Program, .. odd]);
        // The start info copies this process's environment; an inherited dummy driver would keep
        // the box off the virtual display.
        xvfb.Environment.Remove("SDL_VIDEO_DRIVER");

        var (_, output, errors) = Run(xvfb);

        Assert.Equal("waits on a box", output);
        Assert.Contains("odd.yaml:1: platform: expected one of android, iphone, web, editor, not \"5\"", errors);
    }

    public void Dispose() => folder.Delete(recursive: true);

    private static string Program => Path.Combine(AppContext.BaseDirectory, "Haulway.Desktop.dll");

    private (int ExitCode, string Output, string Errors) Run(string arguments) =>
        Run(new ProcessStartInfo("dotnet", $"\"{Program}\" {arguments}") { Environment = { ["SDL_VIDEO_DRIVER"] = "dummy" } });

    private (int ExitCode, string Output, string Errors) Run(ProcessStartInfo start)
    {
        // Relative names in the arguments, such as typo.yaml and data, are thereby looked up in
        // the temporary folder.
        start.WorkingDirectory = folder.FullName;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
            process.Kill();
        return (process.ExitCode, process.StandardOutput.ReadToEnd().Trim(), process.StandardError.ReadToEnd().Trim());
    }

    private sealed class DisplayFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; a text skips it and is shown as the reason.
        /// </summary>
        public DisplayFactAttribute() => Skip = new[] { "xvfb-run", "xwininfo" }.All(IsInstalled)
            ? null
            : "There is no xvfb-run and xwininfo to make a display and look at it.";

        private static bool IsInstalled(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
    }
}

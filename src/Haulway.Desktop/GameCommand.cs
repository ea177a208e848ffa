/*
 * Builds the command line, has CommandLines.Run parse it, and plays the game inside a wrapper that
 * turns exceptions into exit codes. A mistake in the arguments goes to the tell callback and
 * returns BadUsage, 2. An exception during play goes to the log and the complain callback and
 * returns Failed, 1. A normal end returns 0.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Haulway.Engine;
using Haulway.Engine.Content;

namespace Haulway.Desktop;

/// <summary>The game's command line. Whatever stops the game is told in one line, with the details left to the log.</summary>
internal static class GameCommand
{
    public const string Title = "Haulway";

    /// <param name="tell">Answers a mistake on the command line.</param>
    /// <param name="complain">Tells why the game cannot start or go on.</param>
    public static int Run(string[] args, Action<string> tell, Action<string> complain)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder for saves, preferences and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder,
        };
        var settings = new Option<string>("--settings")
        {
            Description = "A YAML file to lay over content/deployment.yaml.",
            HelpName = "FILE",
        };
        var size = CommandLines.SizeOption("The size of the window.");
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in full screen; F11 switches." };
        var command = new Command(Title, "Drive trucks and haul cargo.")
        {
            dataFolder, settings, size, fullScreen, new HelpOption(), new VersionOption(),
        };
        // Without its option, the data folder falls back to its default factory, while the
        // settings file comes through as null.
        command.SetAction(given => Reporting(complain, () => WindowedGame.Run(
            given.GetRequiredValue(dataFolder), given.GetValue(settings), given.GetValue(size), given.GetValue(fullScreen))));
        return CommandLines.Run(command, args, tell);
    }

    /// <summary>
    /// Without DoNotVerify, a folder that does not exist yet comes back as an empty string, and the
    /// saves would go under the working directory.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Title);

    /// <summary>
    /// Catches everything because CommandLines.Run switches off the library's own exception
    /// handler.
    /// </summary>
    private static int Reporting(Action<string> complain, Action play)
    {
        try
        {
            play();
            return 0;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            var problem = e is StartException or ContentException
                ? e.Message
                : $"The game stopped on a fault; see its log. {e.Message}";
            // An exception's message may span several lines.
            complain(problem.ReplaceLineEndings(" "));
            return CommandLines.Failed;
        }
    }
}

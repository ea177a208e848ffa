/*
 * Runs the gallery command: it gathers the shots of all the shot lists in this assembly, keeps
 * those whose names match, lays the chosen size, language and culture over their setups, and plays
 * them one by one into PNG files. The option parsers turn down a bad language or culture before
 * any shot is played. A shot that fails is reported and passed over, and the exit code tells
 * whether all went well.
 */
using System.CommandLine;
using System.Globalization;
using System.IO.Enumeration;
using Haulway.Desktop;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>Plays to every screen of the game and writes a picture of each.</summary>
public static class GalleryCommand
{
    /// <summary>
    /// Each list is made by reflection, so it needs a public constructor without parameters. The
    /// query runs again at each enumeration and makes new lists then. Ordinal order keeps the
    /// sequence the same under any culture of the machine.
    /// </summary>
    public static IEnumerable<Shot> AllShots => typeof(GalleryCommand).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotList)))
        .SelectMany(type => ((IShotList)Activator.CreateInstance(type)!).Shots)
        .OrderBy(shot => shot.Name, StringComparer.Ordinal);

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var size = CommandLines.SizeOption("The size of the pictures.");
        var language = new Option<string>("--language")
        {
            Description = $"The system's language as a tag, one of those that have texts: {string.Join(", ", TextTags())}.",
            HelpName = "TAG",
            DefaultValueFactory = _ => "en",
            CustomParser = result =>
            {
                // The game would quietly show English for any other.
                var tag = result.Tokens[0].Value;
                var shown = LanguageCodes.ForNewPlayer(LanguageCodes.Parse(tag));
                var tags = TextTags();
                if (!tags.Contains(LanguageCodes.TagOf(shown)))
                    result.AddError($"--language must name a language that has texts: {string.Join(", ", tags)}, not '{tag}'.");
                return tag;
            },
        };
        var culture = new Option<string>("--culture")
        {
            Description = "The regional format of the system, which writes numbers, such as de-DE; by default the language's.",
            HelpName = "NAME",
            CustomParser = result =>
            {
                var name = result.Tokens[0].Value;
                try
                {
                    // Only the check counts here, as the name itself is passed on. Without
                    // predefinedOnly, some systems would make up a culture for an unknown name
                    // instead of throwing.
                    _ = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
                }
                catch (CultureNotFoundException)
                {
                    result.AddError($"--culture must name a regional format that the system knows, such as de-DE, not '{name}'.");
                }
                return name;
            },
        };
        var only = new Option<string>("--only")
        {
            Description = "Only the pictures whose names hold this; * and ? are wildcards.",
            HelpName = "PATTERN",
        };
        var command = new Command("gallery", "Write a PNG of each screen.") { folder, size, language, culture, only };
        // Without --only the pattern is **, which matches every name. The match ignores case and
        // looks at the shot's own name, not at the endings of a series: offers-tip finds the whole
        // series, but offers-tip-3 finds nothing.
        command.SetAction(given => Write(
            AllShots.Where(shot => FileSystemName.MatchesSimpleExpression($"*{given.GetValue(only)}*", shot.Name))
                .Select(shot => shot with
                {
                    Setup = shot.Setup with
                    {
                        Size = given.GetValue(size),
                        SystemLanguage = given.GetRequiredValue(language),
                        Culture = given.GetValue(culture) ?? given.GetRequiredValue(language),
                    },
                })
                .ToList(),
            given.GetRequiredValue(folder)));
        return command;
    }

    /// <summary>The tags of the languages that have a table of texts.</summary>
    public static List<string> TextTags() => [.. Localization.availableLanguages.Select(LanguageCodes.TagOf)];

    private static int Write(List<Shot> shots, DirectoryInfo folder)
    {
        folder.Create();
        // Counting is what plays the shots, since TryWrite runs once for each. A series counts as
        // one shot, however many pictures it gives.
        var written = shots.Count(shot => TryWrite(shot, folder));
        Console.WriteLine($"{written} of {shots.Count} shots taken.");
        // A pattern that matches no shot is a failure too, though 0 of 0 are equal.
        return written > 0 && written == shots.Count ? 0 : CommandLines.Failed;
    }

    // One screen that cannot be reached should not cost the pictures of all the others.
    private static bool TryWrite(Shot shot, DirectoryInfo folder)
    {
        try
        {
            // A series calls this once for each picture, so if it breaks off midway, the files
            // already written stay while the shot counts as failed.
            shot.Take((game, name) =>
            {
                var path = Path.Combine(folder.FullName, $"{name}.png");
                game.SavePicture(path);
                Console.WriteLine(path);
            });
            return true;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{shot.Name}: {(e is PilotException ? e.Message : e)}");
            return false;
        }
    }
}

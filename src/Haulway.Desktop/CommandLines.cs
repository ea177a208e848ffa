using System.CommandLine;

namespace Haulway.Desktop;

/// <summary>What the command lines of the game and of its tools have in common.</summary>
public static class CommandLines
{
    public const int Failed = 1;
    public const int BadUsage = 2;

    public static Option<WindowSize> SizeOption(string description) => new("--size")
    {
        Description = description,
        HelpName = "WxH",
        DefaultValueFactory = _ => WindowSize.Default,
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            if (!WindowSize.TryParse(text, out var size))
                result.AddError($"--size must be from {WindowSize.Smallest} to {WindowSize.Largest}, not '{text}'.");
            return size;
        },
    };

    /// <summary>Runs the command. A mistake on the command line gets one line in place of the whole help text.</summary>
    public static int Run(Command command, string[] args, Action<string> complain)
    {
        var parsed = command.Parse(args);
        if (parsed.Errors.Count == 0)
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        complain($"{parsed.Errors[0].Message} Try --help.");
        return BadUsage;
    }
}

/*
 * Picks one of the workbench's subcommands from the arguments, runs it and returns the result as
 * exit code.
 */
using System.CommandLine;
using Haulway.Desktop;
using Haulway.Workbench;

var workbench = new RootCommand("Tools that play Haulway by themselves.")
{
    GalleryCommand.Create(),
    TrialsCommand.Create(),
    CareerCommand.Create(),
    EnduranceCommand.Create(),
    BenchCommand.Create(),
};
return CommandLines.Run(workbench, args, Console.Error.WriteLine);

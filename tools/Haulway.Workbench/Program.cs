using System.CommandLine;
using Haulway.Desktop;
using Haulway.Workbench;

var workbench = new RootCommand("Tools that play Haulway without a window.")
{
    GalleryCommand.Create(),
    TrialsCommand.Create(),
    EnduranceCommand.Create(),
};
return CommandLines.Run(workbench, args, Console.Error.WriteLine);

using Haulway.Desktop;

Terminal.Attach();
return GameCommand.Run(args, Terminal.Complain);

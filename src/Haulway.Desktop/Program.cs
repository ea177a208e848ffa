using Haulway.Desktop;

return GameCommand.Run(args, Console.Error);

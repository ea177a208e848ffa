/*
 * Attaches the terminal first, so that later messages can reach it.
 */
using Haulway.Desktop;

Terminal.Attach();
return GameCommand.Run(args, Terminal.Tell, Terminal.Complain);

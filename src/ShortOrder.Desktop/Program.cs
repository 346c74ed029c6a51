/*
 * Exits with the parser's code when it returns no options, otherwise runs the game.
 */
using ShortOrder.Desktop.Hosting;
using ShortOrder.Desktop.Options;

var options = new LaunchOptionsParser().Parse(args, Console.Out, Console.Error, out var exitCode);
return options is null ? exitCode : new DesktopHost(options).Run();

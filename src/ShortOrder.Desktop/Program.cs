using ShortOrder.Desktop.Caching;
using ShortOrder.Desktop.Hosting;
using ShortOrder.Desktop.Options;
using ShortOrder.Game.Services;

// First of all, so that everything the start compiles is compiled ahead on other cores.
JitProfile.Start(CacheFolder.Resolve());
// The settings shipped beside the game are read once, and the first read compiles their JSON code: begun
// now, beside the command line's reading, they are ready by the time the world is made.
_ = Task.Run(() => GameSettings.Shipped);
var options = new LaunchOptionsParser().Parse(args, Console.Out, Console.Error, out var exitCode);
return options is null ? exitCode : new DesktopHost(options).Run();

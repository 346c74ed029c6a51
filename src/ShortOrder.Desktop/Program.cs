using ShortOrder.Desktop.Caching;
using ShortOrder.Desktop.Hosting;
using ShortOrder.Desktop.Options;

// First of all, so that everything the start compiles is compiled ahead on other cores.
JitProfile.Start(CacheFolder.Resolve());
var options = new LaunchOptionsParser().Parse(args, Console.Out, Console.Error, out var exitCode);
return options is null ? exitCode : new DesktopHost(options).Run();

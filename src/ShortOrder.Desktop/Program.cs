using ShortOrder.Desktop.Caching;
using ShortOrder.Desktop.Hosting;
using ShortOrder.Desktop.Options;
using ShortOrder.Game.Services;

// First of all, so that everything the start compiles is compiled ahead on other cores; a line that cannot
// play (help, painting the shipped pictures) would only record what a start does not need.
if (LaunchOptionsParser.MayPlay(args))
{
    JitProfile.Start(CacheFolder.Resolve());
}
// The settings shipped beside the game are read once, and the first read compiles their JSON code: begun
// now, beside the reading of the command line, they are ready by the time the world is made.
_ = Task.Run(() => GameSettings.Shipped);
return DesktopHost.Start(args);

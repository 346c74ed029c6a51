using System.Runtime;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// The runtime's record of the methods the last start compiled, kept in the cache folder: a start that finds
/// it compiles them on other cores ahead of the main thread, which then mostly finds its code ready. The
/// runtime writes the record as the process ends and ignores one it cannot read, so a broken file costs one
/// start without the head start and is written anew.
/// </summary>
public static class JitProfile
{
    public const string FileName = "start.jitprofile";

    /// <summary>Starts recording (and playing what was recorded) in <paramref name="cacheFolder"/>; without one, or when it cannot be made, the game starts without.</summary>
    public static void Start(string? cacheFolder)
    {
        if (cacheFolder is null)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(cacheFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}

using ShortOrder.Platform.Storage;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// The picture a screenshot run writes. The path is checked before the window opens (its folder made,
/// nothing but a file in its place, a file writable beside it), so a path that cannot be written is
/// reported at once, not after the seconds of play; the picture itself goes in whole or not at all.
/// </summary>
public sealed class ScreenshotFile
{
    private ScreenshotFile(string path) => FilePath = path;

    public string FilePath { get; }

    /// <summary>The file to write, or null with the <paramref name="failure"/>.</summary>
    public static ScreenshotFile? Prepare(string path, out string? failure)
    {
        failure = SafeFiles.CanWrite(path);
        return failure is null ? new ScreenshotFile(path) : null;
    }
}

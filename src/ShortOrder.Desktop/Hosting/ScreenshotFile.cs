namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// The picture a screenshot run writes. Its folder is made and the file opened for writing before the
/// window opens, so a path that cannot be written is reported at once, not after the seconds of play.
/// </summary>
public sealed class ScreenshotFile
{
    private readonly bool _madeHere;

    private ScreenshotFile(string path, bool madeHere)
    {
        FilePath = path;
        _madeHere = madeHere;
    }

    public string FilePath { get; }

    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the file cannot be written.</summary>
    public static ScreenshotFile Prepare(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var madeHere = !Path.Exists(path);
        using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write))
        {
        }
        return new ScreenshotFile(path, madeHere);
    }

    /// <summary>Removes the empty file <see cref="Prepare"/> made when no picture was written into it.</summary>
    public void Discard()
    {
        if (!_madeHere)
        {
            return;
        }
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An empty file left behind says no picture was taken as well as no file would.
        }
    }
}

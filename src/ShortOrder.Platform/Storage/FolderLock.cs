namespace ShortOrder.Platform.Storage;

/// <summary>
/// The claim of one running game on its data folder: the system's own lock on a file there, which ends
/// with the process however it ends, so a crash never leaves the folder claimed.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>The file in the data folder the lock is held on; it holds nothing.</summary>
    public const string FileName = "data-folder.lock";

    private readonly FileStream _file;

    private FolderLock(FileStream file) => _file = file;

    /// <summary>
    /// The lock on <paramref name="folder"/>, or null when another running game holds it. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the lock file cannot be made at all.
    /// </summary>
    public static FolderLock? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var entry = FileEntry.Inspect(path);
        if (entry.Kind is not (FileEntryKind.Missing or FileEntryKind.RegularFile) || IsLink(path))
        {
            // Opening a pipe or a device here could wait, or lock something else: it is moved out of the way.
            SafeFiles.SetAside(path, "unusable", out _);
        }
        try
        {
            // Shared access of none is the system's exclusive lock on the open file (flock on Unix).
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (FileEntry.Inspect(path).Kind == FileEntryKind.RegularFile)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();

    private static bool IsLink(string path) => !OperatingSystem.IsWindows() && NativeFiles.IsLink(path);
}

namespace ShortOrder.Platform.Storage;

/// <summary>
/// What lies at a path and how large it is, found without opening it: opening a named pipe waits for a
/// writer, and a device such as /dev/zero reads without end.
/// </summary>
internal readonly record struct FileEntry(FileEntryKind Kind, long Size)
{
    public static FileEntry Inspect(string path)
    {
        if (!Path.Exists(path))
        {
            return new FileEntry(FileEntryKind.Missing, 0);
        }
        if (!OperatingSystem.IsWindows())
        {
            return NativeFiles.Inspect(path);
        }
        var info = new FileInfo(path);
        FileSystemInfo? target;
        try
        {
            target = info.LinkTarget is null ? info : info.ResolveLinkTarget(returnFinalTarget: true);
        }
        catch (IOException)
        {
            return new FileEntry(FileEntryKind.Unknown, 0);
        }
        if (target is null || !target.Exists && !Directory.Exists(target.FullName))
        {
            return new FileEntry(FileEntryKind.DanglingLink, 0);
        }
        var attributes = target.Attributes;
        return attributes.HasFlag(FileAttributes.Directory) ? new FileEntry(FileEntryKind.Folder, 0)
            : attributes.HasFlag(FileAttributes.Device) ? new FileEntry(FileEntryKind.Special, 0)
            : new FileEntry(FileEntryKind.RegularFile, new FileInfo(target.FullName).Length);
    }
}

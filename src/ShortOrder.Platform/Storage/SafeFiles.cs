using System.Globalization;

namespace ShortOrder.Platform.Storage;

/// <summary>
/// The one way the game and its host open files, since every file is outside input. A read checks the
/// path before opening it (a regular file, no link out of its folder, no pipe or device, within its
/// kind's size), opens it without waiting and reads no more than that size. A write goes to a new
/// temporary file of its own, created exclusively (never through a link), flushed to disk, renamed over
/// the old file, and the folder is flushed, so a crash leaves the old file or the new one. A file that
/// fails a check is set aside under a name never used before, so no earlier kept copy is lost.
/// </summary>
public static class SafeFiles
{
    /// <summary>Every temporary file of a write ends so; a start may remove old ones.</summary>
    public const string TemporaryEnding = ".tmp";

    /// <summary>The file's bytes, or why not; never throws for what the file is or holds.</summary>
    public static FileRead Read(string path, FileRule rule)
    {
        using var stream = OpenRead(path, rule, out var refusal);
        if (stream is null)
        {
            return new FileRead(null, refusal);
        }
        try
        {
            using var content = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
            {
                content.Write(buffer, 0, read);
                if (content.Length > rule.MaxBytes)
                {
                    return new FileRead(null, $"it grew past the {Size(rule.MaxBytes)} a {rule.What} may have while it was read");
                }
            }
            return new FileRead(content.ToArray(), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(null, OneLine(e.Message));
        }
    }

    /// <summary>
    /// The file opened for reading after the same checks as <see cref="Read"/>; null with a
    /// <paramref name="refusal"/> when it is not one to read, null without one when it is missing.
    /// </summary>
    public static Stream? OpenRead(string path, FileRule rule, out string? refusal)
    {
        refusal = Check(path, rule);
        if (refusal is not null)
        {
            return null;
        }
        if (!Path.Exists(path))
        {
            return null;
        }
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
            }
            var target = NativeFiles.IsLink(path) ? FinalTarget(path) : path;
            var handle = NativeFiles.OpenExisting(target, append: false);
            refusal = Opened(handle, rule);
            if (refusal is not null)
            {
                handle.Dispose();
                return null;
            }
            return new FileStream(handle, FileAccess.Read, 1 << 16);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = OneLine(e.Message);
            return null;
        }
    }

    /// <summary>
    /// A file to add lines at the end of, made when missing; null with the <paramref name="refusal"/> when the
    /// path holds a link, a folder, a pipe or a device, or the file cannot be opened.
    /// </summary>
    public static Stream? OpenAppend(string path, out string? refusal)
    {
        try
        {
            refusal = Check(path, FileRule.Log with { MaxBytes = long.MaxValue, LinksAnywhere = false });
            if (refusal is not null)
            {
                return null;
            }
            if (!OperatingSystem.IsWindows() && NativeFiles.IsLink(path))
            {
                refusal = "it is a link, and lines are never written through one";
                return null;
            }
            Directory.CreateDirectory(Folder(path));
            if (OperatingSystem.IsWindows())
            {
                return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            }
            if (!Path.Exists(path))
            {
                // Made new and exclusively, so a link planted meanwhile is not followed.
                new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read).Dispose();
            }
            var handle = NativeFiles.OpenExisting(path, append: true);
            refusal = Opened(handle, FileRule.Log with { MaxBytes = long.MaxValue });
            if (refusal is not null)
            {
                handle.Dispose();
                return null;
            }
            var stream = new FileStream(handle, FileAccess.Write, 1);
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = OneLine(e.Message);
            return null;
        }
    }

    /// <summary>Writes the file anew through a temporary one; null when it was written, otherwise why not (the old file is then as it was).</summary>
    public static string? Write(string path, Action<Stream> write)
    {
        var full = Path.GetFullPath(path);
        var folder = Folder(full);
        var temporary = $"{full}.{Environment.ProcessId}-{Guid.NewGuid():N}{TemporaryEnding}";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                write(file);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
            NativeFiles.FlushFolder(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return OneLine(e.Message);
        }
    }

    /// <summary>
    /// Whether <see cref="Write(string, Action{Stream})"/> could put a file at <paramref name="path"/>: its folder
    /// made, no folder, pipe or device in its place, and a new file made (and removed) beside it. Null when it
    /// could, otherwise why not.
    /// </summary>
    public static string? CanWrite(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var entry = FileEntry.Inspect(full);
            var refusal = entry.Kind switch
            {
                FileEntryKind.Folder => "it is a folder",
                FileEntryKind.Special => "it is a pipe or a device, not a file",
                FileEntryKind.Unknown => "the system cannot say what it is",
                _ => null,
            };
            if (refusal is not null)
            {
                return refusal;
            }
            var folder = Folder(full);
            Directory.CreateDirectory(folder);
            var probe = $"{full}.{Environment.ProcessId}-{Guid.NewGuid():N}{TemporaryEnding}";
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
            TryDelete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return OneLine(e.Message);
        }
    }

    /// <summary>
    /// Makes the folder <paramref name="path"/> (with those above it); null when it is there, otherwise why
    /// not (a file in its place or above it, a device, a path too long, no right to make it).
    /// </summary>
    public static string? MakeFolder(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var entry = FileEntry.Inspect(full);
            if (entry.Kind == FileEntryKind.Unknown)
            {
                return "the system cannot reach it: the path is too long, or passes through a folder it may not search";
            }
            if (entry.Kind is not (FileEntryKind.Missing or FileEntryKind.Folder))
            {
                return "it is not a folder";
            }
            Directory.CreateDirectory(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return OneLine(e.Message);
        }
    }

    /// <summary>Writes <paramref name="content"/> as the file, as <see cref="Write(string, Action{Stream})"/> does.</summary>
    public static string? Write(string path, ReadOnlyMemory<byte> content) => Write(path, file => file.Write(content.Span));

    /// <summary>
    /// Moves what lies at <paramref name="path"/> (a file, a folder, a pipe, a link, never what a link leads
    /// to) to a name of its own beside it; the new name, or null with the <paramref name="failure"/>.
    /// </summary>
    public static string? SetAside(string path, string label, out string? failure)
    {
        try
        {
            var aside = AsideName(path, label);
            // A link to a folder is renamed as a folder would be: the link itself moves, never its target.
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside, overwrite: false);
            }
            failure = null;
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = OneLine(e.Message);
            return null;
        }
    }

    /// <summary>Keeps a copy of <paramref name="content"/> under a new name beside <paramref name="path"/>; the name, or null with the <paramref name="failure"/>.</summary>
    public static string? KeepCopy(string path, ReadOnlySpan<byte> content, string label, out string? failure)
    {
        try
        {
            var aside = AsideName(path, label);
            using (var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                copy.Write(content);
                copy.Flush(flushToDisk: true);
            }
            failure = null;
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = OneLine(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Removes the temporary files of writes in <paramref name="folder"/> last changed more than
    /// <paramref name="age"/> ago: the remains of a run that was killed while writing. A younger one may be
    /// another run's write in progress. Answers how many bytes were freed.
    /// </summary>
    public static long RemoveStaleTemporaries(string folder, TimeSpan age)
    {
        long freed = 0;
        try
        {
            if (!Directory.Exists(folder))
            {
                return 0;
            }
            var before = DateTime.UtcNow - age;
            foreach (var path in Directory.EnumerateFiles(folder, "*" + TemporaryEnding))
            {
                var info = new FileInfo(path);
                if (info.LastWriteTimeUtc >= before)
                {
                    continue;
                }
                var length = info.LinkTarget is null ? info.Length : 0;
                if (TryDelete(path))
                {
                    freed += length;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; they are never read.
        }
        return freed;
    }

    /// <summary>A plain file grown past <paramref name="maxBytes"/> becomes <paramref name="older"/>, replacing the one there, so it never grows without end.</summary>
    public static void Retire(string path, string older, long maxBytes)
    {
        var entry = FileEntry.Inspect(path);
        if (entry.Kind != FileEntryKind.RegularFile || entry.Size <= maxBytes || IsLink(path) || Directory.Exists(older))
        {
            return;
        }
        try
        {
            File.Move(path, older, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It grows this once more; the game does not stop for it.
        }
    }

    /// <summary>Removes a file or a link (never a link's target); whether it is gone.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Outside text as a log line may quote it: on one line and cut to a sane length.</summary>
    public static string OneLine(string text, int maxLength = 300)
    {
        var line = text.ReplaceLineEndings(" ");
        if (line.Length <= maxLength)
        {
            return line;
        }
        var cut = char.IsHighSurrogate(line[maxLength - 1]) ? maxLength - 1 : maxLength;
        return $"{line[..cut]}... ({line.Length - cut} more characters)";
    }

    private static string? Check(string path, FileRule rule)
    {
        var entry = FileEntry.Inspect(path);
        var refusal = entry switch
        {
            { Kind: FileEntryKind.Missing } => null,
            { Kind: FileEntryKind.DanglingLink } => "it is a link to nothing",
            { Kind: FileEntryKind.Folder } => "it is a folder",
            { Kind: FileEntryKind.Special } => "it is a pipe or a device, not a file",
            { Kind: FileEntryKind.Unknown } => "the system cannot say what it is, as with a link that leads back to itself",
            _ when entry.Size > rule.MaxBytes => $"it is {Size(entry.Size)}, past the {Size(rule.MaxBytes)} a {rule.What} may have",
            _ => null,
        };
        if (refusal is null && entry.Kind == FileEntryKind.RegularFile && !rule.LinksAnywhere && IsLink(path)
            && !string.Equals(Folder(FinalTarget(path)), Folder(Path.GetFullPath(path)), StringComparison.Ordinal))
        {
            refusal = "it is a link to a file outside its folder";
        }
        return refusal;
    }

    // Checked again on the open file, as the path may have been swapped since it was looked at.
    private static string? Opened(Microsoft.Win32.SafeHandles.SafeFileHandle handle, FileRule rule)
    {
        if (handle.IsInvalid)
        {
            return "the system would not open it without following a link or waiting";
        }
        var entry = NativeFiles.Inspect(handle);
        return entry.Kind != FileEntryKind.RegularFile ? "it is not a regular file"
            : entry.Size > rule.MaxBytes ? $"it is {Size(entry.Size)}, past the {Size(rule.MaxBytes)} a {rule.What} may have"
            : null;
    }

    private static bool IsLink(string path) =>
        OperatingSystem.IsWindows() ? new FileInfo(path).LinkTarget is not null : NativeFiles.IsLink(path);

    private static string FinalTarget(string path) =>
        Path.GetFullPath(new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path);

    private static string Folder(string path) => Path.GetDirectoryName(Path.GetFullPath(path)) ?? path;

    private static string AsideName(string path, string label)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = $"{path}.{label}-{stamp}";
        for (var n = 2; Path.Exists(candidate) || IsLinkOrEntry(candidate); n++)
        {
            candidate = $"{path}.{label}-{stamp}-{n}";
        }
        return candidate;
    }

    // A dangling link is not "there" to Path.Exists, but a move onto its name would still replace it.
    private static bool IsLinkOrEntry(string path) => !OperatingSystem.IsWindows() && NativeFiles.IsLink(path);

    private static string Size(long bytes) =>
        bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MB" : bytes >= 1024 ? $"{bytes / 1024} KB" : $"{bytes} bytes";
}

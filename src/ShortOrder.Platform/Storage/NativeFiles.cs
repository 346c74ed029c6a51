using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace ShortOrder.Platform.Storage;

/// <summary>
/// What .NET does not do about files on Unix: tell the type of a file (a pipe and a device look like
/// empty regular files to it), open one without waiting on it and without following a link, and flush a
/// folder, so a rename in it survives a power cut.
/// </summary>
internal static class NativeFiles
{
    private const int NoSuchEntry = 2;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;

    // Linux: statx has one layout on every architecture, which stat does not.
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint WantTypeAndSize = 0x001 | 0x200;
    private const int StatxModeOffset = 28;
    private const int StatxSizeOffset = 40;

    // macOS: the 64-bit-inode stat, the only one on Apple silicon and the "$INODE64" one on Intel.
    private const int MacModeOffset = 4;
    private const int MacSizeOffset = 96;

    private const int LinkType = 0xA000;
    private const int EmptyPath = 0x1000;

    public static FileEntry Inspect(string path)
    {
        var name = Encoding.UTF8.GetBytes(path + "\0");
        var buffer = new byte[256];
        if (Stat(name, buffer, followLinks: true) == 0)
        {
            return Entry(buffer);
        }
        var error = Marshal.GetLastPInvokeError();
        if (error == NoSuchEntry && Stat(name, buffer, followLinks: false) == 0)
        {
            return new FileEntry(FileEntryKind.DanglingLink, 0);
        }
        return new FileEntry(error == NoSuchEntry ? FileEntryKind.Missing : FileEntryKind.Unknown, 0);
    }

    /// <summary>Whether the path itself is a link, whatever it leads to.</summary>
    public static bool IsLink(string path)
    {
        var buffer = new byte[256];
        return Stat(Encoding.UTF8.GetBytes(path + "\0"), buffer, followLinks: false) == 0 && (Mode(buffer) & TypeMask) == LinkType;
    }

    /// <summary>
    /// Opens an existing file for reading, or for appending, without waiting for a pipe's other end and
    /// without following a link at the last step; the handle is invalid when the system refused.
    /// </summary>
    public static SafeFileHandle OpenExisting(string path, bool append)
    {
        var linux = OperatingSystem.IsLinux();
        var flags = append ? 1 | (linux ? 0x400 : 0x8) : 0;
        flags |= linux ? 0x800 | 0x20000 | 0x80000 : 0x4 | 0x100 | 0x1000000;
        return new SafeFileHandle(open(Encoding.UTF8.GetBytes(path + "\0"), flags), ownsHandle: true);
    }

    /// <summary>What an open handle is, as <see cref="Inspect(string)"/> tells of a path.</summary>
    public static FileEntry Inspect(SafeFileHandle handle)
    {
        var buffer = new byte[256];
        var descriptor = (int)handle.DangerousGetHandle();
        var result = OperatingSystem.IsLinux() ? statx(descriptor, [0], EmptyPath, WantTypeAndSize, buffer)
            : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? fstat_inode64(descriptor, buffer)
            : fstat(descriptor, buffer);
        return result == 0 ? Entry(buffer) : new FileEntry(FileEntryKind.Unknown, 0);
    }

    private static int Mode(byte[] buffer) => BitConverter.ToUInt16(buffer, OperatingSystem.IsLinux() ? StatxModeOffset : MacModeOffset);

    private static FileEntry Entry(byte[] buffer)
    {
        var size = BitConverter.ToInt64(buffer, OperatingSystem.IsLinux() ? StatxSizeOffset : MacSizeOffset);
        return (Mode(buffer) & TypeMask) switch
        {
            RegularType => new FileEntry(FileEntryKind.RegularFile, size),
            FolderType => new FileEntry(FileEntryKind.Folder, 0),
            _ => new FileEntry(FileEntryKind.Special, 0),
        };
    }

    /// <summary>Writes the folder's entries to disk; best effort, as some file systems cannot flush a folder.</summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var descriptor = open(Encoding.UTF8.GetBytes(folder + "\0"), 0);
        if (descriptor < 0)
        {
            return;
        }
        _ = fsync(descriptor);
        _ = close(descriptor);
    }

    private static int Stat(byte[] name, byte[] buffer, bool followLinks)
    {
        if (OperatingSystem.IsLinux())
        {
            return statx(CurrentFolder, name, followLinks ? 0 : NoFollow, WantTypeAndSize, buffer);
        }
        if (RuntimeInformation.ProcessArchitecture == Architecture.X64)
        {
            return followLinks ? stat_inode64(name, buffer) : lstat_inode64(name, buffer);
        }
        return followLinks ? stat(name, buffer) : lstat(name, buffer);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, byte[] path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int stat(byte[] path, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int lstat(byte[] path, byte[] buffer);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int stat_inode64(byte[] path, byte[] buffer);

    [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
    private static extern int lstat_inode64(byte[] path, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(int descriptor, byte[] buffer);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int fstat_inode64(int descriptor, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}

using System.Runtime.InteropServices;
using System.Text;

namespace ShortOrder.Platform.Storage;

/// <summary>
/// The two things about files that .NET does not tell on Unix: the type of a file (a pipe and a device
/// look like empty regular files to it) and flushing a folder, so a rename in it survives a power cut.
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

    public static FileEntry Inspect(string path)
    {
        var name = Encoding.UTF8.GetBytes(path + "\0");
        var buffer = new byte[256];
        if (Stat(name, buffer, followLinks: true) == 0)
        {
            var linux = OperatingSystem.IsLinux();
            var mode = BitConverter.ToUInt16(buffer, linux ? StatxModeOffset : MacModeOffset) & TypeMask;
            var size = BitConverter.ToInt64(buffer, linux ? StatxSizeOffset : MacSizeOffset);
            return mode switch
            {
                RegularType => new FileEntry(FileEntryKind.RegularFile, size),
                FolderType => new FileEntry(FileEntryKind.Folder, 0),
                _ => new FileEntry(FileEntryKind.Special, 0),
            };
        }
        var error = Marshal.GetLastPInvokeError();
        if (error == NoSuchEntry && Stat(name, buffer, followLinks: false) == 0)
        {
            return new FileEntry(FileEntryKind.DanglingLink, 0);
        }
        return new FileEntry(error == NoSuchEntry ? FileEntryKind.Missing : FileEntryKind.Unknown, 0);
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
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}

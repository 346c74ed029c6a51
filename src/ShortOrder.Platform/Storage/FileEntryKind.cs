namespace ShortOrder.Platform.Storage;

/// <summary>What a path names, after following its links.</summary>
internal enum FileEntryKind
{
    Missing,
    RegularFile,
    Folder,
    /// <summary>A link whose target does not exist.</summary>
    DanglingLink,
    /// <summary>A pipe, a device or a socket: opening or reading it may wait or never end.</summary>
    Special,
    /// <summary>There, but the system cannot say what it is: a loop of links, a path too long, a folder it may not search.</summary>
    Unknown,
}

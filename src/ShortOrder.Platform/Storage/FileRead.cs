namespace ShortOrder.Platform.Storage;

/// <summary>
/// A file's bytes, or why they were not read: <see cref="Refusal"/> for a file that is there but is not
/// one to read (it is then left where it is, for the caller to set aside), neither for a missing one.
/// </summary>
public readonly record struct FileRead(byte[]? Content, string? Refusal)
{
    public bool Missing => Content is null && Refusal is null;
}

namespace ShortOrder.Platform.Storage;

/// <summary>The desktop systems whose data-folder conventions <see cref="DataFolder"/> follows.</summary>
public enum DataFolderSystem
{
    Linux,
    Windows,
    MacOs,
}

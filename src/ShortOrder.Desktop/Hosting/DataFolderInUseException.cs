namespace ShortOrder.Desktop.Hosting;

/// <summary>Another running game holds the data folder: this one must not write there.</summary>
public sealed class DataFolderInUseException(string product, string folder)
    : IOException($"Another copy of {product} is already running on the data folder '{folder}': close it first, or start this one with a --data-dir of its own.");

namespace ShortOrder.Platform.Services;

/// <summary>Opens nothing; remembers the addresses asked for.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url) => _opened.Add(url);
}

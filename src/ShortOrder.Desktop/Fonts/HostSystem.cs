namespace ShortOrder.Desktop.Fonts;

/// <summary>The desktop systems the game ships for; each keeps its fonts in its own folders.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}

namespace ShortOrder.Platform.Services;

/// <summary>Opens an address in the player's browser or store application.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

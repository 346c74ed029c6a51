namespace ShortOrder.Desktop.Gallery;

/// <summary>
/// One picture of the gallery: the file it is saved as (<see cref="Name"/>.png), how a fresh world is
/// brought to the screen and state it shows, and the objects that screen is not itself without (each a
/// name, or a path of names such as "HouseCard/Panel"; none of them as large as the whole screen).
/// </summary>
public sealed record GalleryScreen(string Name, Action<GalleryStage> Open, params string[] MainElements)
{
    /// <summary>The start of the error line the screen brings about on purpose, if it shows how the game answers a fault.</summary>
    public string? StagedFault { get; init; }
}

namespace ShortOrder.Game.Frame;

/// <summary>How the menu manager shows screens.</summary>
public enum MenuMode
{
    /// <summary>Each screen is a template: showing makes a fresh copy, hiding destroys it.</summary>
    Prefabs = 0,

    /// <summary>Screens are fixed scene objects that are shown and hidden.</summary>
    Objects = 1,
}

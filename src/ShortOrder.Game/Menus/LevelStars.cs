using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Menus;

/// <summary>The stars a level button shows: as many of its star pictures as the player's best on that level.</summary>
public sealed class LevelStars : Behaviour
{
    public int LevelNo = 1;

    /// <summary>The button's star pictures, first to third; built hidden.</summary>
    public List<SceneObject> stars = new();

    protected override void OnCreated()
    {
        var earned = PrefKeys.Stars(LevelNo).Get();
        for (var i = 0; i < stars.Count && i < earned; i++)
        {
            stars[i].Show();
        }
    }
}

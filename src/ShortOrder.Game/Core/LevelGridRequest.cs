using ShortOrder.Platform;

namespace ShortOrder.Game.Core;

/// <summary>
/// What the level grid does as it next opens, asked by a finished level: mark the level to play next
/// and put the keyboard's focus on it, or start a level again as a press on its button would.
/// </summary>
public static class LevelGridRequest
{
    private static readonly StaticSlot<(int Level, bool Start)> _pending = new();

    /// <summary>The grid opens with this level marked and focused.</summary>
    public static void Mark(int level) => _pending.Value = (level, false);

    /// <summary>The grid opens and chooses this level at once.</summary>
    public static void Start(int level) => _pending.Value = (level, true);

    /// <summary>The request, once: the grid that reads it answers it; 0 when there is none.</summary>
    public static (int Level, bool Start) Take()
    {
        var pending = _pending.Value;
        _pending.Value = default;
        return pending;
    }
}

using ShortOrder.Game.Core;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Core;

/// <summary>A screen that keeps the base back rule and counts how many of its copies came to life, per state.</summary>
internal sealed class CountingScreen : BaseMenu
{
    private static readonly StaticSlot<Dictionary<GameState, int>> _created = new();

    public static int CreatedCount(GameState state) => _created.Value?.GetValueOrDefault(state) ?? 0;

    protected internal override void OnCreated()
    {
        var counts = _created.Value ??= new Dictionary<GameState, int>();
        counts[state] = counts.GetValueOrDefault(state) + 1;
    }
}

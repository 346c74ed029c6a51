using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Builders.Screens;

/// <summary>A plain screen over the shared background, for the <see cref="GameState.DummyScene"/> state.</summary>
public static class DummySceneBuilder
{
    public static readonly Blueprint Blueprint = new(nameof(DummyScene), parent =>
        ScreenKit.Screen<DummyScene>(parent, nameof(DummyScene), GameState.DummyScene).Object);
}

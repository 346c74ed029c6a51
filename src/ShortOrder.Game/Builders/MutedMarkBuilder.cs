using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;
using static ShortOrder.Game.Builders.CanvasBuilder;

namespace ShortOrder.Game.Builders;

/// <summary>The muted speaker of the HUD and the start screen, centred at a point, 44×44.</summary>
public static class MutedMarkBuilder
{
    public const float Size = 44;

    public static MutedMark Build(SceneObject parent, float x, float y)
    {
        var mark = Node(parent, "Muted", x, y, Size, Size).AddComponent<MutedMark>();
        var speaker = TapButton(mark.Object, "Speaker", LevelSprites.Muted, x, y, Size, Size, "", MutedMark.Unmute);
        mark.Speaker = speaker.Object;
        speaker.Object.SetActive(PlayerSettings.Muted);
        return mark;
    }
}

using ShortOrder.Game.Economy;
using ShortOrder.Platform.Scene;
using static ShortOrder.Game.Builders.CanvasBuilder;

namespace ShortOrder.Game.Builders;

// The speed boost's offer: a video button under the HUD's right end, the mirror of the upgrade prompt.
public static partial class GameplayBuilder
{
    private static void BuildSpeedBooster(SceneObject hud)
    {
        var booster = hud.AddComponent<SpeedBooster>();
        booster.Booster = VideoButton(hud, "SpeedBooster", 1160, 84, 200, 48, "2× SPEED", booster.ShowRewardedVideo).Object;
    }
}

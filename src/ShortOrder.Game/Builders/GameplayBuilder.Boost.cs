using ShortOrder.Game.Economy;
using ShortOrder.Platform.Scene;
using static ShortOrder.Game.Builders.CanvasBuilder;

namespace ShortOrder.Game.Builders;

// The speed boost's offer: a video button along the kitchen's foot under the toppings, clear of every
// window and station, beside the upgrade prompt under the stove.
public static partial class GameplayBuilder
{
    private static void BuildSpeedBooster(SceneObject hud)
    {
        var booster = hud.AddComponent<SpeedBooster>();
        booster.Booster = VideoButton(hud, "SpeedBooster", 905, 692, 200, 48, "2× SPEED", booster.ShowRewardedVideo).Object;
    }
}

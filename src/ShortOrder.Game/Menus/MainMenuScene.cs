using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Menus;

/// <summary>The first menu screen: greets the player with the praise effect and leads on to the selection screen.</summary>
public sealed class MainMenuScene : BaseMenu
{
    /// <summary>How long the greeting effect stays, in seconds of game time.</summary>
    public const float AppreciationSeconds = 5f;

    protected override void OnStarted()
    {
        if (ParticleManager.Instance is { } effects)
        {
            // NOTE: the world origin of a centred camera is the middle of our canvas, whose own origin is its top-left corner.
            var origin = new Vector3(VirtualCanvas.Centre, 0);
            effects.ShowParticle(effects.Appreciation, AppreciationSeconds, origin, true);
        }
    }

    /// <summary>Bound to the play button.</summary>
    public void Play() => MenuManager.Instance?.PushMenu(GameState.SelectionScene);

    public void OnFinishedTest(string text, int number, SceneObject? target) =>
        World.Log.Info($"OnFinishedTest: {text}, {number}, {target?.Name ?? "none"}");

    public void OnFinishedTest(SceneObject? target) => World.Log.Info($"OnFinishedTest: {target?.Name ?? "none"}");

    /// <summary>The main menu keeps the player here: the back key only says so.</summary>
    public override void OnBackBtnPress() => World.Log.Info("Custom Back Button Implementation");
}

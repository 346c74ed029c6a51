using ShortOrder.Game.Core;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Menus;

/// <summary>The screen before level play: shows the level-completed effect while it is open.</summary>
public sealed class SelectionScene : BaseMenu
{
    /// <summary>The screen's decoration; the screen itself never changes it.</summary>
    public SpriteRenderer? sp;

    protected override void OnStarted() => ParticleManager.Instance?.LevelCompleted?.Show();

    /// <summary>Bound to the go button: opens level play.</summary>
    public void GoAhead()
    {
        MenuManager.Instance?.PushMenu(GameState.GamePlayScene);
        HideLevelCompleted();
    }

    /// <summary>Available to bindings; it waits for nothing and does nothing.</summary>
    public void Delay()
    {
    }

    public override void OnBackBtnPress()
    {
        MenuManager.Instance?.PopMenu();
        HideLevelCompleted();
    }

    private static void HideLevelCompleted() => ParticleManager.Instance?.LevelCompleted?.Hide();
}

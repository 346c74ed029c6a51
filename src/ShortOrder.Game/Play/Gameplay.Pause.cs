using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;

using static ShortOrder.Game.Play.LevelDialogs;

namespace ShortOrder.Game.Play;

// Pausing, resuming, going home from the pause dialog and the back key.
public sealed partial class Gameplay
{
    public SceneObject pauseDialog => Screen.Dialogs.pauseDialog;

    // The market's panels.
    public SceneObject Market => Screen.Dialogs.Market;
    public SceneObject marketBlackBG => Screen.Dialogs.marketBlackBG;
    public SceneObject upgradeDialog => Screen.Dialogs.upgradeDialog;
    public SceneObject upgradeBlackBG => Screen.Dialogs.upgradeBlackBG;
    public SceneObject GetCoinPanel => Screen.Dialogs.GetCoinPanel;

    public void OnPause()
    {
        // The pause dialog lies below the market: a pause while it is open (the window losing the focus) puts it away.
        if (Market.ActiveSelf)
        {
            PutMarketAway();
        }
        BlackBG.Show();
        Open(pauseDialog);
        SetLabel(pauseDialog, "GoalCoins/EarnedCoins", Text(Model.EarnedCoins));
        totalCoins.Text = Text(PrefKeys.TotalCoins.Get());
        World.Clock.TimeScale = 0;
    }

    public void OnResume()
    {
        Close(pauseDialog);
        // A pause opened over the briefing goes back to it: the level still waits for its play button.
        if (briefing.ActiveSelf)
        {
            return;
        }
        BlackBG.Hide();
        World.Clock.TimeScale = 1;
    }

    public void OnHomefromPause()
    {
        var game = Game;
        game.leftWindowEngaged = false;
        game.rightWindowEngaged = false;
        game.middleWindowEngaged = false;
        SoundManager.Instance?.OneShotLooper?.Stop();
        BlackBG.Hide();
        Close(pauseDialog);
        World.Clock.TimeScale = 1;
        LevelResults.LeaveToLevelSelection();
    }

    public void SetZeroTimeScale() => World.Clock.TimeScale = 0;

    /// <summary>
    /// The game went to the background (the window lost the focus or was minimised): a level in play
    /// pauses, so no customer runs out of patience while the player is away; back in front, the pause
    /// dialog waits for the player. A level that already waits (briefing, pause, shop, end) is left alone.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !IsGameEnd && World.Clock.TimeScale > 0 && !briefing.ActiveSelf && !pauseDialog.ActiveSelf)
        {
            OnPause();
        }
    }

    public override void OnBackBtnPress()
    {
        if (IsLevelRefused)
        {
            LevelResults.LeaveToLevelSelection();
        }
        else if (upgradeDialog.ActiveSelf)
        {
            return;
        }
        else if (Market.ActiveSelf)
        {
            OnMarketClose();
        }
        // NOTE: the rate dialog is an end panel too: a pause over it could leave the level before its pay-out.
        else if (!levelFail.ActiveSelf && !levelPass.ActiveSelf && !levelFailExtraCustomerDialog.ActiveSelf && !RateUsDialog.ActiveSelf)
        {
            OnPause();
        }
    }
}

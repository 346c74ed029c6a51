using ShortOrder.Game.Core;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;

namespace ShortOrder.Game.Menus;

/// <summary>The start screen: the menu music, the way into the level selection, and the exit panel behind its exit button.</summary>
public sealed class StartScene : BaseMenu
{
    private static readonly StaticSlot<StartScene> _instance = new();

    /// <summary>The start screen created last.</summary>
    public static StartScene? Instance
    {
        get => _instance.Value;
        private set => _instance.Value = value;
    }

    /// <summary>The dark backdrop behind the exit panel.</summary>
    public SceneObject BG = null!;

    /// <summary>The exit panel, with the tween that slides it in.</summary>
    public SceneObject exitDialog = null!;

    protected override void OnCreated()
    {
        World.Clock.TimeScale = 1;
        Instance = this;
        SoundManager.Instance?.PlayBackGround(0);
        PrefKeys.IsUnlockShown.InitialiseToZero();
        AdsManagerWrapper.Instance?.ShowBanner(AdPosition.Bottom, AdSize.SmartBanner);
    }

    // The start screen leaves the back key alone: leaving the game is asked for through the exit button.
    protected override void OnFrame()
    {
    }

    /// <summary>Bound to the play button.</summary>
    public void OnPlayClick()
    {
        AdsManagerWrapper.Instance?.ShowInterstitial();
        MenuManager.Instance?.PushMenu(GameState.LevelSelection);
    }

    /// <summary>Bound to the exit button.</summary>
    public void ExitBtnfun()
    {
        OnBackBtnPress();
        AdsManagerWrapper.Instance?.ShowInterstitial();
        AdsManagerWrapper.Instance?.ShowRectBanner(AdPosition.BottomRight, AdSize.MediumRectangle);
    }

    public override void OnBackBtnPress() => OnExitPanel();

    /// <summary>Slides the exit panel in over its backdrop.</summary>
    public void OnExitPanel()
    {
        BG.Show();
        exitDialog.Show();
        if (exitDialog.GetComponent<PositionTween>() is { } slide)
        {
            slide.ResetToBeginning();
            slide.PlayForward();
        }
    }

    /// <summary>The exit panel's yes: the game closes, saving first.</summary>
    public void OnYes()
    {
        SoundManager.Instance?.PlayFirstButtonSound();
        World.Quit();
    }

    /// <summary>The exit panel's no: the panel closes and stands ready at its start to slide in again.</summary>
    public void OnNo()
    {
        SoundManager.Instance?.PlayFirstButtonSound();
        AdsManagerWrapper.Instance?.HideRectBanner();
        BG.Hide();
        exitDialog.Hide();
        exitDialog.GetComponent<PositionTween>()?.ResetToBeginning();
    }
}

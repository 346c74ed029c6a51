using ShortOrder.Game.Core;
using ShortOrder.Game.Services;
using ShortOrder.Game.Levels;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Menus;

/// <summary>
/// The level-selection grid: levels open one after another, a chosen open level shows the loading
/// picture and opens level play three seconds later, and back returns to the start screen.
/// </summary>
/// <remarks>
/// The open looks and the stars are applied when a copy is created; the menu manager makes a fresh copy
/// each time the screen is shown, which is how a level opened during play shows as open on return.
/// </remarks>
public sealed class UILevelSelection : BaseMenu
{
    /// <summary>Seconds of game time between choosing a level and the start of level play.</summary>
    public const double StartDelay = 3;

    private static readonly StaticSlot<UILevelSelection> _instance = new();

    /// <summary>The level selection created last.</summary>
    public static UILevelSelection? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>The grid: child N is the button of level N; child 0 is the board behind them.</summary>
    public SceneObject levelsSelection = null!;

    public int unLockedLevels;
    public bool isLevelClicked;
    public SceneObject Loadingimage = null!;
    public Sprite? HighlightedSprite;
    public Sprite? simpleSprite;

    /// <summary>The notice that no rewarded video can be shown now, with the tween that slides it in.</summary>
    public SceneObject RewaredVideoIsNotAvailabale = null!;

    /// <summary>The offer to open the next level for a rewarded video; withdrawn once every level is open.</summary>
    public SceneObject? unlockOffer;

    // The open look of the level chosen last, shown pressed until level play opens.
    private Image? _chosenLook;

    protected override void OnCreated()
    {
        instance = this;
        unLockedLevels = PrefKeys.UnlockedLevels.Get();
        if (unLockedLevels == 0)
        {
            PrefKeys.UnlockedLevels.Set(1);
            unLockedLevels = PrefKeys.UnlockedLevels.Get();
        }
        ShowOpenLevels();
        if (PrefKeys.IsUnlockShown.Get() == 0)
        {
            PresentNewestLevel();
            PrefKeys.IsUnlockShown.Set(1);
        }
    }

    protected override void OnShown()
    {
        // Level play may have left time frozen behind its briefing or pause dialog.
        World.Clock.TimeScale = 1;
        AnswerLevelRequest();
    }

    // A finished level asks for the level to play next to be marked, or for itself to start again.
    private void AnswerLevelRequest()
    {
        var (level, start) = LevelGridRequest.Take();
        if (level < 1 || level >= levelsSelection.Children.Count || !IsOpen(level))
        {
            return;
        }
        var button = levelsSelection.Child(level);
        if (start)
        {
            OnLevelPressed(button);
        }
        else
        {
            MarkNext(button);
        }
    }

    // The focus stays on the marked level until it is moved, so the first Enter or Space starts it.
    private void MarkNext(SceneObject button)
    {
        button.FindChild("NextMark")?.Show();
        World.KeyFocus.FocusOn(button);
    }

    /// <summary>
    /// Bound to every level button. An open level is chosen: the button is recorded as the selected level
    /// and shows its pressed look. A locked one is ignored, and records nothing, so it can never replace
    /// the level a pending start is about to open.
    /// </summary>
    public void OnLevelPressed(SceneObject button)
    {
        var level = button.Require<LevelStars>().LevelNo;
        if (!IsOpen(level))
        {
            return;
        }
        button.GetComponent<ButtonScript>()?.Click();
        OnLevelClick(level);
        GameManager.Instance?.SelectedLevelSet(button);
        AdsManagerWrapper.Instance?.ShowInterstitial();
        AdsManagerWrapper.Instance?.HideBanner();
        if (_chosenLook is not null)
        {
            ChangeTosimple(_chosenLook);
        }
        _chosenLook = button.FindChild("Unlock")?.GetComponent<Image>();
        if (_chosenLook is not null)
        {
            ChangeToHighlighted(_chosenLook);
        }
    }

    public void OnLevelClick(int levelNo)
    {
        if (!IsOpen(levelNo))
        {
            return;
        }
        isLevelClicked = true;
        PrefKeys.LevelNumber.Set(levelNo);
        Invoke(OnNextClick, StartDelay);
        Loadingimage.Show();
    }

    /// <summary>Opens level play if a level was chosen; a second pending start finds nothing to do.</summary>
    public void OnNextClick()
    {
        if (!isLevelClicked)
        {
            return;
        }
        isLevelClicked = false;
        MenuManager.Instance?.PushMenu(GameState.GamePlayScene);
    }

    /// <summary>Back to the start screen, whatever lies between on the navigation stack.</summary>
    public override void OnBackBtnPress() => MenuManager.Instance?.PopMenuToState(GameState.MainMenu);

    /// <summary>Opens one more level, up to the last.</summary>
    public void UnLockLevel()
    {
        var unlocked = PrefKeys.UnlockedLevels.Get();
        if (unlocked < LevelSettings.LastLevel)
        {
            PrefKeys.UnlockedLevels.Set(unlocked + 1);
        }
        unLockedLevels = PrefKeys.UnlockedLevels.Get();
        ShowOpenLevels();
        PrefKeys.IsUnlockShown.Set(1);
    }

    /// <summary>Shows the notice when no rewarded video can be shown now.</summary>
    public void CheckForewardedVideoAvailable()
    {
        if (RewardedVideo.IsAvailable())
        {
            return;
        }
        RewaredVideoIsNotAvailabale.Show();
        if (RewaredVideoIsNotAvailabale.GetComponent<PositionTween>() is { } slide)
        {
            slide.ResetToBeginning();
            slide.PlayForward();
        }
    }

    /// <summary>Bound to the unlock offer: the next level opens once the video has been watched, or the notice says there is none.</summary>
    public void OnUnlockOffer()
    {
        CheckForewardedVideoAvailable();
        if (RewardedVideo.IsAvailable())
        {
            RewardedVideo.Show(UnLockLevel);
        }
    }

    public void ChangeToHighlighted(Image img) => img.Sprite = HighlightedSprite;

    public void ChangeTosimple(Image img) => img.Sprite = simpleSprite;

    private bool IsOpen(int level) => level <= unLockedLevels;

    // NOTE: bounded by the grid, so a stored count beyond the last level cannot reach past its buttons.
    private void ShowOpenLevels()
    {
        var last = Math.Min(unLockedLevels, levelsSelection.Children.Count - 1);
        for (var n = 1; n <= last; n++)
        {
            var button = levelsSelection.Child(n);
            button.FindChild("Lock")?.Hide();
            button.FindChild("Unlock")?.Show();
        }
        // The keyboard starts on the newest open level.
        if (last >= 1 && levelsSelection.Child(last).GetComponent<FocusFirst>() is null)
        {
            levelsSelection.Child(last).AddComponent<FocusFirst>();
        }
        unlockOffer?.SetActive(unLockedLevels < LevelSettings.LastLevel);
    }

    // A level opened since the grid was last shown pops into place, so the player sees where to go next.
    private void PresentNewestLevel()
    {
        if (unLockedLevels <= LevelSettings.FirstLevel || unLockedLevels >= levelsSelection.Children.Count)
        {
            return;
        }
        if (levelsSelection.Child(unLockedLevels).FindChild("Unlock")?.GetComponent<ScaleTween>() is { } pop)
        {
            pop.ResetToBeginning();
            pop.PlayForward();
        }
    }
}

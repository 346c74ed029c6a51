using ShortOrder.Game.Core;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Menus;

/// <summary>
/// The settings panel: a popup over the start screen or the pause dialog, opened by <see cref="Open"/>.
/// Every control changes its setting at once (<see cref="PlayerSettings"/> stores and applies it) and the
/// panel shows the values as they are, F11 or M pressed while it is open included. The game stands still
/// while it is open; its close button and the back key close it.
/// </summary>
public sealed class SettingsPanel : BaseMenu
{
    private double _timeScaleBelow = 1;
    private int _shownState = -1;

    public Label? MusicValue;
    public Image? MusicBar;
    public Label? SoundValue;
    public Image? SoundBar;
    public SettingSwitch? FullScreen;
    public Label? FrameRate;
    public SettingSwitch? ReducedMotion;
    public SettingSwitch? Hints;
    public SettingSwitch? KeyCaps;
    public Label? TextSize;

    /// <summary>Opens the settings over the current screen: the start screen's and the pause dialog's buttons call this.</summary>
    public static void Open()
    {
        if (MenuManager.Instance is { } menus && menus.NavigationStackPeek() != GameState.Settings)
        {
            menus.PushMenu(GameState.Settings);
        }
    }

    public void OnMusicDown() => PlayerSettings.SetMusicVolume(PlayerSettings.MusicVolume - PlayerSettings.VolumeStep);

    public void OnMusicUp() => PlayerSettings.SetMusicVolume(PlayerSettings.MusicVolume + PlayerSettings.VolumeStep);

    public void OnSoundDown() => PlayerSettings.SetSoundVolume(PlayerSettings.SoundVolume - PlayerSettings.VolumeStep);

    public void OnSoundUp() => PlayerSettings.SetSoundVolume(PlayerSettings.SoundVolume + PlayerSettings.VolumeStep);

    public void OnFullScreen() => PlayerSettings.SetFullScreen(!PlayerSettings.FullScreen);

    public void OnFrameRate() => PlayerSettings.NextFrameRate();

    public void OnReducedMotion() => PlayerSettings.SetReducedMotion(!PlayerSettings.ReducedMotion);

    public void OnHints() => PlayerSettings.SetHints(!PlayerSettings.HintsOn);

    public void OnKeyCaps() => PlayerSettings.SetKeyCaps(!PlayerSettings.KeyCapsShown);

    public void OnTextSize() => PlayerSettings.NextTextSize();

    /// <summary>The close button: back to the screen below.</summary>
    public void OnClose() => OnBackBtnPress();

    public override void OnBackBtnPress()
    {
        if (MenuManager.Instance is { } menus && menus.NavigationStackPeek() == GameState.Settings)
        {
            menus.PopMenu();
        }
    }

    protected override void OnCreated()
    {
        _timeScaleBelow = World.Clock.TimeScale;
        World.Clock.TimeScale = 0;
        Refresh();
    }

    protected override void OnDestroyed() => World.Clock.TimeScale = _timeScaleBelow;

    protected override void OnFrame()
    {
        base.OnFrame();
        Refresh();
    }

    // Only when a value moved: the panel redraws its texts then, not every frame.
    private void Refresh()
    {
        var state = HashCode.Combine(PlayerSettings.MusicVolume, PlayerSettings.SoundVolume, PlayerSettings.FullScreen, PlayerSettings.FrameRate,
            PlayerSettings.ReducedMotion, PlayerSettings.HintsOn, PlayerSettings.KeyCapsShown, PlayerSettings.TextSize);
        if (state == _shownState)
        {
            return;
        }
        _shownState = state;
        ShowVolume(MusicValue, MusicBar, PlayerSettings.MusicVolume);
        ShowVolume(SoundValue, SoundBar, PlayerSettings.SoundVolume);
        FullScreen?.Show(PlayerSettings.FullScreen);
        if (FrameRate is not null)
        {
            FrameRate.Text = PlayerSettings.FrameRateText(PlayerSettings.FrameRate);
        }
        ReducedMotion?.Show(PlayerSettings.ReducedMotion);
        Hints?.Show(PlayerSettings.HintsOn);
        KeyCaps?.Show(PlayerSettings.KeyCapsShown);
        if (TextSize is not null)
        {
            TextSize.Text = PlayerSettings.TextSizeNames[PlayerSettings.TextSize];
        }
    }

    private static void ShowVolume(Label? value, Image? bar, int percent)
    {
        if (value is not null)
        {
            value.Text = percent + "%";
        }
        if (bar is not null)
        {
            bar.FillAmount = percent / 100f;
        }
    }
}

using ShortOrder.Game.Core;
using ShortOrder.Game.Services;
using ShortOrder.Platform.Tweens;

namespace ShortOrder.Game.Menus;

/// <summary>The popup that asks before the game closes. Yes quits; no (or the back key) closes the popup.</summary>
public sealed class ExitPanel : BaseMenu
{
    /// <summary>Pops the dialog in when the popup opens.</summary>
    public ScaleTween? popIn;

    // On creation rather than start, so the card never shows a frame at full size first.
    protected override void OnCreated()
    {
        popIn?.ResetToBeginning();
        popIn?.PlayForward();
    }

    // However the popup goes (its no button or the back key), the box banner that came with it goes too.
    protected override void OnHidden() => AdsManagerWrapper.Instance?.HideRectBanner();

    public void OnYes()
    {
        SoundManager.Instance?.PlayFirstButtonSound();
        World.Quit();
    }

    public void OnNo()
    {
        SoundManager.Instance?.PlayFirstButtonSound();
        MenuManager.Instance?.PopMenu();
    }
}

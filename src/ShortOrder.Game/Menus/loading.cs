using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Menus;

/// <summary>The loading bar of the first scene: it fills as the wait for the menus goes by, so the player sees it move.</summary>
// The game's own lower-case name for its loading screen.
#pragma warning disable CS8981
public sealed class loading : Behaviour
#pragma warning restore CS8981
{
    public UserConsentManager consent = null!;
    public Image bar = null!;
    public Label caption = null!;

    protected override void OnFrame()
    {
        bar.FillAmount = consent.WaitProgress;
        caption.Text = consent.TermsPanel.ActiveSelf ? "" : "Warming up the grill... " + (int)(consent.WaitProgress * 100) + "%";
    }
}

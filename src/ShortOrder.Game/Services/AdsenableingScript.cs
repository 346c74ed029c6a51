using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Services;

/// <summary>On a panel: each time the panel is shown, an interstitial and the box banner at the bottom right; when it goes, the box banner goes too.</summary>
public sealed class AdsenableingScript : Behaviour
{
    protected override void OnShown()
    {
        var ads = AdsManagerWrapper.Instance;
        ads?.ShowInterstitial();
        ads?.ShowRectBanner(AdPosition.BottomRight, AdSize.MediumRectangle);
    }

    protected override void OnHidden() => AdsManagerWrapper.Instance?.HideRectBanner();
}

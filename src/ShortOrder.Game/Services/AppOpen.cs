using ShortOrder.Platform;
using ShortOrder.Platform.Advertising;

namespace ShortOrder.Game.Services;

/// <summary>
/// The app-open unit. Besides the start-up request it shows its ad when the game comes back to the
/// front, at most every 30 seconds and never on the way back from another full-screen ad.
/// </summary>
public sealed class AppOpen : AdUnit
{
    public const double SecondsBetweenResumeAds = 30;

    private static readonly AdUnitTexts Lines = new("Open Ad Loading ID Number", "Open Ad Loaded ID Number", "App Open Failed to Load");

    private static readonly StaticSlot<DateTime> _time1ForAds = new(DateTime.MinValue);
    private AppOpenAd? _ad;

    /// <summary>When the last app-open ad on a return to the front was shown (UTC).</summary>
    public static DateTime Time1ForAds
    {
        get => _time1ForAds.Value;
        set => _time1ForAds.Value = value;
    }

    protected override AdUnitTexts Texts => Lines;

    public override void LoadAd()
    {
        LetGo(ref _ad);
        AdLoading = true;
        if (StartLoad() is not { } id)
        {
            return;
        }
        AppOpenAd.Load(World.Ads, id, ScreenOrientation.LandscapeLeft, new AdRequest(), (ad, error) =>
        {
            if (ad is null)
            {
                LoadFailed();
                return;
            }
            Loaded();
            _ad = ad;
        });
    }

    /// <summary>Whether it holds an ad; unlike the other units, asking starts no load.</summary>
    public override bool IsAvailable() => _ad is not null;

    public void ShowAd()
    {
        if (_ad is { } ad)
        {
            Log("Open Ad Showed");
            AdLoading = false;
            ad.Show();
        }
        if (!AdLoading)
        {
            AdCount = 0;
            LoadAd();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || AdsManagerWrapper.Instance is not { InitSucceded: true } facade)
        {
            return;
        }
        var now = World.TimeOfDay.UtcNow;
        if (!facade.AdShown && (now - Time1ForAds).TotalSeconds > SecondsBetweenResumeAds)
        {
            ShowAd();
            Time1ForAds = now;
        }
        facade.AdShown = false;
    }
}

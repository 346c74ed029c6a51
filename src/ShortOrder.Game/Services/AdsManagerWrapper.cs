using System.Collections;
using ShortOrder.Game.Core;
using ShortOrder.Platform;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Services;

/// <summary>
/// The one entry point for advertisements. Requests are fire-and-forget: nothing waits for an ad, and
/// before the network has started every request but the top banner and the countdown panel is ignored.
/// </summary>
public sealed class AdsManagerWrapper : Behaviour, IRewardedVideoPlayer
{
    /// <summary>What the player is told when a rewarded offer finds no video ready.</summary>
    public const string NoVideoNotice = "No video is ready yet. Try again in a moment.";

    private static readonly StaticSlot<AdsManagerWrapper> _instance = new();

    public Interstitial _inter = null!;
    public Interstitial _cp = null!;
    public Rewarded _rewarded = null!;
    public RewardedInterstitial _rewardInter = null!;
    public AppOpen _appOpen = null!;
    public BannerAd _banner = null!;
    public BannerAd _rectBanner = null!;
    public RewardedInterPanel RewardPanel = null!;
    public bool InitSucceded;
    public bool AdShown;
    public bool TopBannerCalled;
    public List<string> testDeviceIds = new();
    public Label? _log;

    public static AdsManagerWrapper? Instance => _instance.Value is { Object.IsDestroyed: false } live ? live : null;

    protected override void OnCreated()
    {
        if (Instance is { } other && other != this)
        {
            Object.Destroy();
            return;
        }
        _instance.Value = this;
        World.Scenes.KeepAcrossLoads(Object);
        RewardedVideo.Player = this;
    }

    protected override void OnDestroyed()
    {
        if (RewardedVideo.Player == this)
        {
            RewardedVideo.Player = null;
        }
    }

    /// <summary>The game's rewarded offers: a video when one is ready, otherwise a word that there is none.</summary>
    public void PlayRewardedVideo(Action reward)
    {
        if (IsRewardedVideoAvailable())
        {
            ShowRewardedVideo(reward);
        }
        else
        {
            GetComponent<HousePresenter>()?.Notice(NoVideoNotice);
        }
    }

    public bool IsRewardedVideoReady() => IsRewardedVideoAvailable();

    /// <summary>Starts the network with the player's consent answer; the preloads follow its completion.</summary>
    public void initialize(bool agree)
    {
        Say("Init Called");
        World.Ads.Initialize(OnInitialized);
        if (testDeviceIds.Count > 0)
        {
            World.Ads.SetRequestConfiguration(testDeviceIds);
        }
    }

    public void ShowInterstitial()
    {
        if (InitSucceded)
        {
            _inter.ShowAd();
        }
    }

    public void ShowCpinterstitial()
    {
        if (InitSucceded)
        {
            _cp.ShowAd();
        }
    }

    public bool IsInterstitialAvailable() => InitSucceded && _inter.IsAvailable();

    public void ShowRewardedVideo(Action? _Reward)
    {
        if (InitSucceded)
        {
            _rewarded.ShowAd(_Reward);
        }
    }

    public bool IsRewardedVideoAvailable() => InitSucceded && _rewarded.IsAvailable();

    public void ShowRewardedInterStitial(Action? _Reward)
    {
        if (InitSucceded)
        {
            _rewardInter.ShowAd(_Reward);
        }
    }

    /// <summary>Opens the countdown panel before a rewarded interstitial, or, with none ready, shows an interstitial when <paramref name="NoThanksAd"/> says so.</summary>
    public void ShowRewardedInterStitialHandler(Action? Reward, string msg, bool NoThanksAd)
    {
        if (_rewardInter.IsAvailable())
        {
            RewardPanel.Reward = Reward;
            RewardPanel.RewardMsg.Text = msg;
            RewardPanel.NothankAd = NoThanksAd;
            RewardPanel.Object.Show();
        }
        else if (NoThanksAd)
        {
            _inter.ShowAd();
        }
    }

    /// <summary>The top banner, once per run: later calls do nothing, even after it was hidden.</summary>
    public void ShowBanner(AdPosition adPosition, AdSize _adSize)
    {
        if (TopBannerCalled)
        {
            return;
        }
        TopBannerCalled = true;
        _banner.ShowBanner(adPosition, _adSize);
    }

    public void HideBanner()
    {
        if (InitSucceded)
        {
            _banner.HideBanner();
        }
    }

    public void ShowRectBanner(AdPosition adPosition, AdSize _adsize)
    {
        if (InitSucceded)
        {
            _rectBanner.ShowBanner(adPosition, _adsize);
        }
    }

    public void HideRectBanner()
    {
        if (InitSucceded)
        {
            _rectBanner.HideBanner();
        }
    }

    public void ShowAppOpen()
    {
        if (InitSucceded)
        {
            _appOpen.ShowAd();
            AdShown = true;
        }
    }

    public void Log(string text)
    {
        if (_log is not null)
        {
            _log.Text = text;
        }
    }

    /// <summary>A debug line that the log label shows too.</summary>
    private void Say(string text)
    {
        World.Log.Info(text);
        Log(text);
    }

    private void OnInitialized(IReadOnlyDictionary<string, AdapterState> adapters)
    {
        foreach (var (name, state) in adapters)
        {
            World.Log.Info(state == AdapterState.Ready ? "Adapter: " + name + " is initialized." : "Adapter: " + name + " not ready.");
        }
        StartRoutine(Preload());
    }

    private IEnumerator Preload()
    {
        Say("Init Success");
        World.Ads.SetUserConsent(PrefKeys.UserConsent.Get() != 0);
        _inter.LoadAd();
        yield return Wait.ForSeconds(0.2);
        _rewarded.LoadAd();
        yield return Wait.ForSeconds(0.2);
        _appOpen.LoadAd();
        InitSucceded = true;
    }
}

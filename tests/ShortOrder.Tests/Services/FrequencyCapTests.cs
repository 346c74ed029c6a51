using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Services;
using ShortOrder.Platform.Advertising;

namespace ShortOrder.Tests.Services;

/// <summary>A network with a frequency cap: full-screen cards at most once per interval, the rest answered with no fill, which the game takes in its stride.</summary>
public sealed class FrequencyCapTests
{
    private const double Cap = 300;

    private static AdsFixture Capped() => new(new AdNetworkSettings { LoadSeconds = AdsFixture.LoadSeconds, FullScreenCapSeconds = Cap });

    //  0 s card ── 1 s: interstitial, app-open, rewarded interstitial: nothing ── 300 s: a request loads ── the next shows
    [Fact]
    public void Inside_the_interval_every_full_screen_request_shows_nothing_and_after_it_one_shows()
    {
        var ads = Capped().Start();
        ads.Ads.ShowInterstitial();
        Assert.Equal(AdFormat.Interstitial, ads.Card?.Showing?.Format);
        ads.CloseCardAfter(3);
        ads.Driver.Advance(2);

        ads.Ads.ShowInterstitial();
        ads.Ads.ShowAppOpen();
        ads.Ads.ShowRewardedInterStitial(null);
        ads.Driver.Advance(2);
        ads.Ads.ShowInterstitial();
        ads.Ads.ShowAppOpen();
        ads.Ads.ShowRewardedInterStitial(null);
        Assert.Null(ads.Card);
        Assert.False(ads.Ads.IsInterstitialAvailable());
        Assert.Contains("Inter Failed to Load", ads.Lines("Inter "));

        ads.Driver.Advance(Cap - 10, frame: 0.5);
        Assert.False(ads.Ads.IsInterstitialAvailable());
        ads.Driver.Advance(10, frame: 0.5);
        Assert.False(ads.Ads.IsInterstitialAvailable());
        ads.Driver.Advance(3 * AdsFixture.LoadSeconds + 0.5);
        ads.Ads.ShowInterstitial();
        Assert.Equal(AdFormat.Interstitial, ads.Card?.Showing?.Format);
    }

    [Fact]
    public void Rewarded_videos_are_never_capped()
    {
        var ads = Capped().Start();
        ads.Ads.ShowInterstitial();
        ads.CloseCardAfter(3);
        ads.Driver.Advance(2);

        for (var i = 0; i < 2; i++)
        {
            var granted = 0;
            Assert.True(ads.Ads.IsRewardedVideoAvailable());
            ads.Ads.ShowRewardedVideo(() => granted++);
            Assert.Equal(AdFormat.Rewarded, ads.Card?.Showing?.Format);
            ads.CloseCardAfter(GameSettings.Shipped.HouseCards.RewardedSeconds + 0.1);
            ads.Driver.Step();
            Assert.Equal(1, granted);
            ads.Driver.Advance(2);
        }
    }

    // The preloads ask for an interstitial and an app-open ad at once: only one of them is filled, so the
    // start-up card and the first level press cannot both show one.
    [Fact]
    public void Only_one_full_screen_ad_waits_at_a_time()
    {
        var ads = Capped().Start();

        Assert.True(ads.Ads._inter.IsAvailable());
        Assert.False(ads.Ads._appOpen.IsAvailable());
        ads.Ads.ShowAppOpen();
        Assert.Null(ads.Card);
    }

    [Fact]
    public void A_level_pressed_inside_the_interval_starts_without_a_card()
    {
        var ads = Capped().Start().OpenMenus();
        Assert.True(ads.Driver.Tap("Root/MainMenu/Play"));
        Assert.Equal(AdFormat.Interstitial, ads.Card?.Showing?.Format);
        ads.CloseCardAfter(3);
        ads.Driver.Advance(2);

        Assert.True(ads.Driver.Tap("Root/LevelSelection/Levels/Level1"));
        Assert.Null(ads.Card);
        ads.Driver.Advance(UILevelSelection.StartDelay + 0.1);

        Assert.Null(ads.Card);
        Assert.Equal(GameState.GamePlayScene, MenuManager.Instance!.NavigationStackPeek());
        Assert.True(ads.Driver.Tap("Briefing/PlayButton"));
    }
}

/*
 * Drives the ads facade in a headless game and judges it by its log lines, the ids the network was
 * asked to load, and the card or banners on the screen. Start brings the facade up, a Show call
 * puts up a card, CloseCardAfter lets it run and closes it, and stepping frames lets the results
 * arrive. A reward takes two stages: the network's report only sets isRewarded, and the next frame
 * runs the stored callback, so the reward tests step a frame before they count. App-open ads also
 * depend on the clock, which those tests move by hand.
 */
using ShortOrder.Game.Services;
using ShortOrder.Platform.Advertising;

namespace ShortOrder.Tests.Services;

/// <summary>The ads facade: loads fall down the id list, rewards are handed out on the main loop once, banners and app-open ads keep their rules.</summary>
public sealed class AdsFacadeTests
{
    [Fact]
    public void The_first_two_ids_failing_fall_through_to_the_third_whose_ad_is_shown()
    {
        var ids = AdsFixture.Ids.Interstitial;
        var ads = new AdsFixture(AdsFixture.Failing(ids[0], ids[1])).Start();

        // The number in a line is the index in the id list. Two loads fail without a line of their
        // own, and the third is followed by its Loaded line.
        Assert.Equal(["Inter Loading with ID Number0", "Inter Loading with ID Number1", "Inter Loading with ID Number2", "Inter Loaded with ID Number2"], ads.Lines("Inter "));
        ads.Ads.ShowInterstitial();

        Assert.Equal(ids[2], ads.Card?.Showing?.AdUnitId);
        Assert.True(ads.Ads.AdShown);
    }

    [Fact]
    public void All_ids_failing_is_logged_once_and_the_next_check_starts_over_from_the_first()
    {
        var ads = new AdsFixture(AdsFixture.Failing([.. AdsFixture.Ids.Interstitial])).Start();

        Assert.Equal(1, ads.Count("Inter Failed to Load"));
        // After the last failure the index is back at 0 and no load is running. The single failure
        // line above shows that the unit does not start another round by itself.
        Assert.Equal((0, false), (ads.Ads._inter.AdCount, ads.Ads._inter.AdLoading));

        // Asking is not a plain query: with no ad at hand it starts a new load from the first id,
        // which the next line sees in the log.
        Assert.False(ads.Ads.IsInterstitialAvailable());
        Assert.Equal("Inter Loading with ID Number0", ads.Lines("Inter ")[^1]);
        // Two seconds are enough for the new round to fail on every id as well, which brings the
        // count to two.
        ads.Driver.Advance(2);
        Assert.Equal(2, ads.Count("Inter Failed to Load"));
        Assert.Null(ads.Card);
    }

    [Theory]
    [InlineData("Rewarded", "Rewarded Loading with ID Number", "Rewarded Failed to Load")]
    [InlineData("RewardedInterstitial", "RewardInterStitial Loading ID Number", "RewardInterStitial Failed to Load")]
    [InlineData("AppOpen", "Open Ad Loading ID Number", "App Open Failed to Load")]
    [InlineData("TopBanner", "TopBanner Loading with ID Number", "TopBanner Failed to Load")]
    [InlineData("RectBanner", "RectBanner Loading with ID Number", "RectBanner Failed to Load")]
    public void Every_unit_goes_down_its_ids_and_says_once_that_all_failed(string unit, string loading, string failed)
    {
        var ids = unit switch
        {
            "Rewarded" => AdsFixture.Ids.Rewarded,
            "RewardedInterstitial" => AdsFixture.Ids.RewardedInterstitial,
            "AppOpen" => AdsFixture.Ids.AppOpen,
            "TopBanner" => AdsFixture.Ids.Banner,
            _ => AdsFixture.Ids.RectBanner,
        };
        var ads = new AdsFixture(AdsFixture.Failing([.. ids])).Start();

        // Rewarded and app-open ads are already loading from the start. The rewarded interstitial
        // loads only when asked whether it is available, and the banners when they are shown.
        switch (unit)
        {
            case "RewardedInterstitial":
                Assert.False(ads.Ads._rewardInter.IsAvailable());
                break;
            case "TopBanner":
                ads.Ads.ShowBanner(AdPosition.Bottom, AdSize.SmartBanner);
                break;
            case "RectBanner":
                ads.Ads.ShowRectBanner(AdPosition.BottomRight, AdSize.MediumRectangle);
                break;
        }
        ads.Driver.Advance(3);

        // Exactly three loads and one failure line in three seconds, so the unit neither skips an
        // id nor begins again.
        Assert.Equal([loading + "0", loading + "1", loading + "2"], ads.Lines(loading));
        Assert.Equal(1, ads.Count(failed));
        Assert.Null(ads.Card);
        Assert.Empty(ads.Presenter.Banners);
    }

    [Fact]
    public void A_closed_interstitial_loads_again_from_the_first_id()
    {
        var ids = AdsFixture.Ids.Interstitial;
        // With the first id failing, the ad on screen comes from the second, so a load of the
        // first id after closing shows a fresh start and not a retry of the id that worked.
        var ads = new AdsFixture(AdsFixture.Failing(ids[0])).Start();
        ads.Ads.ShowInterstitial();
        // The count before closing is also the index of the next load, which is the one checked
        // below.
        var loads = ads.Network.Loads.Count;

        ads.CloseCardAfter(3);
        ads.Driver.Step();

        Assert.Equal(ids[0], ads.Network.Loads[loads]);
        Assert.Equal("Inter Loading with ID Number0", ads.Lines("Inter ")[^1]);
    }

    //  show        card runs 5 s        Collect   report (worker)   next frame
    //  |-----------------------------------|------------|--------------|  reward runs once
    [Fact]
    public void A_reward_reported_from_another_thread_runs_once_in_the_next_frame()
    {
        var ads = new AdsFixture().Start();
        var granted = 0;
        int? grantThread = null;
        ads.Ads.ShowRewardedVideo(() =>
        {
            granted++;
            grantThread = Environment.CurrentManagedThreadId;
        });

        // The extra 0.1 seconds take the card past its full length, so closing it earns the
        // reward.
        ads.CloseCardAfter(GameSettings.Shipped.HouseCards.RewardedSeconds + 0.1);

        // The report has come in, but no frame has run since, so the flag is set and the callback
        // has not been called.
        Assert.True(ads.Ads._rewarded.isRewarded);
        Assert.Equal(0, granted);
        ads.Driver.Step();
        Assert.Equal(1, granted);
        // The test never leaves its thread, so equal ids mean the callback ran on the thread that
        // steps the game and not on the one that reported.
        Assert.Equal(Environment.CurrentManagedThreadId, grantThread);
        ads.Driver.Advance(2);
        Assert.Equal(1, granted);
    }

    /// <summary>
    /// The card runs 5 seconds, so 4.8 is a close just before the reward is earned.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(4.8)]
    public void A_rewarded_card_closed_before_its_end_grants_nothing(double watched)
    {
        var ads = new AdsFixture().Start();
        var granted = 0;
        ads.Ads.ShowRewardedVideo(() => granted++);

        ads.CloseCardAfter(watched);
        ads.Driver.Advance(2);

        Assert.Equal(0, granted);
        // With the callback gone, a late report would find nothing to run.
        Assert.Null(ads.Ads._rewarded.RewardHandle);
    }

    [Fact]
    public void A_reward_reported_twice_grants_once()
    {
        var ads = new AdsFixture().Start();
        var granted = 0;
        ads.Ads.ShowRewardedVideo(() => granted++);
        // Held here because the test reports on this same ad again after its time has run out.
        var showing = ads.Card!.Showing!;
        ads.Driver.Advance(6);

        // Both reports are made before another frame is stepped, so one frame finds them together
        // and must pay once.
        showing.Finish(true);
        showing.Finish(true);
        // Reports arrive from another thread; without this wait the frames below could run before
        // them and the count would prove nothing.
        ads.Network.WaitForRewardReports();
        ads.Driver.Advance(1);

        Assert.Equal(1, granted);
    }

    // A network may send the report for one video again later (a retry); the second report, in a later
    // frame than the first, finds the reward already taken.
    [Theory]
    [InlineData("Rewarded")]
    [InlineData("RewardedInterstitial")]
    public void A_reward_reported_again_in_a_later_frame_grants_nothing_more(string unit)
    {
        var ads = new AdsFixture().Start();
        // This unit is not loaded at the start, so asking for it begins the load and the second
        // after it lets the load finish.
        ads.Ads._rewardInter.IsAvailable();
        ads.Driver.Advance(1);
        var granted = 0;
        if (unit == "Rewarded")
        {
            ads.Ads.ShowRewardedVideo(() => granted++);
        }
        else
        {
            ads.Ads.ShowRewardedInterStitial(() => granted++);
        }

        ads.CloseCardAfter(GameSettings.Shipped.HouseCards.RewardedSeconds + 0.1);
        ads.Driver.Step();
        Assert.Equal(1, granted);

        // Setting the flag by hand does what a repeated report does. The first grant has already
        // taken the callback, so the next frame has nothing to run.
        if (unit == "Rewarded")
        {
            ads.Ads._rewarded.isRewarded = true;
        }
        else
        {
            ads.Ads._rewardInter.isRewarded = true;
        }
        ads.Driver.Step();
        ads.Driver.Advance(1);

        Assert.Equal(1, granted);
    }

    [Fact]
    public void ShowBanner_a_second_time_does_nothing_even_after_HideBanner()
    {
        // Opening the menus is what shows the banner here, so the ShowBanner call below is the
        // second one.
        var ads = new AdsFixture().Start().OpenMenus();
        ads.Driver.Advance(1);
        Assert.Single(ads.Presenter.Banners);
        var loads = ads.Network.Loads.Count;

        ads.Ads.HideBanner();
        ads.Ads.ShowBanner(AdPosition.Bottom, AdSize.SmartBanner);
        ads.Driver.Advance(2);

        // HideBanner takes the banner away but leaves TopBannerCalled true, and the second call
        // neither loads an ad nor shows one.
        Assert.Empty(ads.Presenter.Banners);
        Assert.Equal(loads, ads.Network.Loads.Count);
        Assert.True(ads.Ads.TopBannerCalled);
    }

    [Fact]
    public void A_top_banner_hidden_while_it_loads_never_comes_on_the_screen()
    {
        var ads = new AdsFixture().Start();
        ads.Ads.ShowBanner(AdPosition.Bottom, AdSize.SmartBanner);
        // The view is fetched before hiding so that its state can still be checked afterwards.
        var view = ads.Ads._banner.View!;

        ads.Ads.HideBanner();
        ads.Driver.Advance(2);

        Assert.True(view.IsDestroyed);
        Assert.False(view.IsVisible);
        Assert.Empty(ads.Presenter.Banners);
        // Hiding does not stop the load: it finishes and is logged, but its view is already
        // destroyed and stays off the screen.
        Assert.Equal(1, ads.Count("TopBanner Loaded with ID Number0"));
    }

    //  resume: ad   +10 s resume: none   +25 s interstitial, resume: none   +1 s resume: ad (36 s after the first)
    [Fact]
    public void Two_returns_within_30_seconds_show_one_app_open_ad_and_none_comes_right_after_an_interstitial()
    {
        var ads = new AdsFixture().Start();

        Return(ads);
        Assert.Equal(AdFormat.AppOpen, ads.Card?.Showing?.Format);
        ads.CloseCardAfter(3);
        ads.Driver.Advance(1);
        ads.Clock.Add(10);
        Return(ads);
        Assert.Null(ads.Card);
        Assert.Equal(1, ads.Count("Open Ad Showed"));

        // With the 10 seconds before, this makes 35 since the first app-open ad, past the
        // 30-second rule. Only the interstitial shown next can hold the coming one back.
        ads.Clock.Add(25);
        ads.Ads.ShowInterstitial();
        ads.CloseCardAfter(3);
        Return(ads);
        Assert.Null(ads.Card);
        Assert.Equal(1, ads.Count("Open Ad Showed"));

        // One second after the interstitial is enough, so the second app-open ad appears.
        ads.Clock.Add(1);
        Return(ads);
        Assert.Equal(2, ads.Count("Open Ad Showed"));
        Assert.NotNull(ads.Card);
    }

    [Fact]
    public void Starting_reports_each_adapter_gives_the_test_devices_and_preloads_in_order()
    {
        // One adapter is not ready, to show that this is only logged and the preloads still go
        // ahead.
        var network = new AdNetworkSettings
        {
            LoadSeconds = AdsFixture.LoadSeconds,
            Adapters = new Dictionary<string, AdapterState> { ["HouseAds"] = AdapterState.Ready, ["Partner"] = AdapterState.NotReady },
        };
        var ads = new AdsFixture(network).Start();

        Assert.Equal(["Init Called", "Adapter: HouseAds is initialized.", "Adapter: Partner not ready."], ads.Driver.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("Init Called", StringComparison.Ordinal) || m.StartsWith("Adapter: ", StringComparison.Ordinal)));
        Assert.Equal(GameSettings.Shipped.TestDeviceIds, ads.Network.TestDeviceIds);
        // No load fails here, so each of the three preloaded units asks for its first id only:
        // interstitial, then rewarded, then app-open.
        Assert.Equal([AdsFixture.Ids.Interstitial[0], AdsFixture.Ids.Rewarded[0], AdsFixture.Ids.AppOpen[0]], ads.Network.Loads.Take(3));
        Assert.Equal(["Init Success"], ads.Lines("Init Success"));
    }

    [Fact]
    public void Before_initialisation_rewarded_is_unavailable_and_an_interstitial_shows_nothing()
    {
        // Without the wait for the preloads, the calls below reach the facade while the network is
        // still starting.
        var ads = new AdsFixture().Start(waitForPreloads: false);

        Assert.False(ads.Ads.IsRewardedVideoAvailable());
        ads.Ads.ShowInterstitial();

        Assert.Null(ads.Card);
        // The missing line shows that the call stopped before it tried to show anything.
        Assert.Equal(0, ads.Count("Inter Show Called"));
    }

    /// <summary>
    /// Leaves the game and comes back, then steps one frame so that an ad brought up by the return
    /// is on the screen when the test looks.
    /// </summary>
    private static void Return(AdsFixture ads)
    {
        ads.Driver.World.NotifyApplicationPause(true);
        ads.Driver.World.NotifyApplicationPause(false);
        ads.Driver.Step();
    }
}

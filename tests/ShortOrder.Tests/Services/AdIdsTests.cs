/*
 * Follows ad ids from a configuration text into the ad units, first through AdsUnitModel alone,
 * then through a started game that fetches the text from a file and applies it five seconds of
 * game time later. The tests that fetch keep one order: write the file, start the fixture, wait
 * for FetchTask, make the world current again, and only then advance the game. The rest check what
 * RemoteValues answers before any fetch, and how GameSettings loads good and unusable files.
 */
using ShortOrder.Game.Services;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Services;

/// <summary>The ad-id lists from the remote configuration replace the units' ids where they give a valid one, and a bad text never throws.</summary>
public sealed class AdIdsTests
{
    /// <summary>
    /// Four ids, one more than can be replaced, so that the last one shows where replacing stops.
    /// </summary>
    private static readonly string[] Before = ["a0", "a1", "a2", "a3"];

    /// <summary>
    /// An entry replaces the id at its own index and a bad entry is skipped without moving the rest
    /// up: with an object first, n1 still lands in place 1. In the third case the first three
    /// entries are all invalid and n3 stands fourth, past the limit, so nothing changes.
    /// </summary>
    [Theory]
    [InlineData("""{"_inter":["n0","n1","n2","n3"]}""", "n0 n1 n2 a3")]
    [InlineData("""{"_inter":["n0"]}""", "n0 a1 a2 a3")]
    [InlineData("""{"_inter":[null, 7, "", "n3"]}""", "a0 a1 a2 a3")]
    [InlineData("""{"_inter":[{"id":"x"}, "n1"]}""", "a0 n1 a2 a3")]
    [InlineData("""{"_inter":"n0"}""", "a0 a1 a2 a3")]
    [InlineData("""{"_rewarded":["n0","n1","n2"]}""", "a0 a1 a2 a3")]
    [InlineData("""{ "_inter": ["n0", """, "a0 a1 a2 a3")]
    [InlineData("""[["n0"]]""", "a0 a1 a2 a3")]
    [InlineData("", "a0 a1 a2 a3")]
    [InlineData(null, "a0 a1 a2 a3")]
    public void Only_valid_entries_among_the_first_three_replace_ids(string? json, string expected)
    {
        // ApplyTo changes the list it is given, so each case works on its own copy.
        var ids = Before.ToList();

        AdsUnitModel.Parse(json).ApplyTo("_inter", ids);

        Assert.Equal(expected, string.Join(" ", ids));
    }

    [Fact]
    public async Task Five_seconds_after_start_the_remote_ids_replace_the_local_ones_in_every_unit_but_the_second_interstitial()
    {
        using var folder = new TempFolder();
        var remote = folder.File("remote.json");
        // The value of AdIds is JSON text inside a JSON string, hence the escaped quotes: the file
        // is parsed first, and the lists are parsed from the text it holds. Each list has one id,
        // so only place 0 of a unit can change.
        File.WriteAllText(remote, """{ "AdIds": "{\"_inter\":[\"r-inter\"],\"_rewarded\":[\"r-video\"],\"_appOpen\":[\"r-open\"],\"_banner\":[\"r-strip\"],\"_rectBanner\":[\"r-box\"],\"_rewardInter\":[\"r-reward-inter\"]}" }""");
        var ads = new AdsFixture(remoteConfigFile: remote).Start(waitForPreloads: false);
        // These ten seconds are real time, a limit on the fetch; the five seconds below are game
        // time, which moves only through Advance.
        await RemoteValues.Instance!.FetchTask.WaitAsync(TimeSpan.FromSeconds(10));
        ads.Driver.World.MakeCurrent();
        // A copy, since comparing the unit's list with itself at the end would pass even if its
        // ids had been replaced.
        var cp = ads.Ads._cp.AdUnitID.ToList();

        // At 4.9 seconds the local id must still be in place; the 0.2 seconds after it carry the
        // game to 5.1, past the change.
        ads.Driver.Advance(5 - 0.1);
        Assert.Equal(AdsFixture.Ids.Interstitial[0], ads.Ads._inter.AdUnitID[0]);
        ads.Driver.Advance(0.2);

        // The cast on the last unit gives the array its element type, as the units are of
        // different classes.
        Assert.Equal(
            ["r-inter", "r-video", "r-open", "r-strip", "r-box", "r-reward-inter"],
            new[] { ads.Ads._inter, ads.Ads._rewarded, ads.Ads._appOpen, ads.Ads._banner, ads.Ads._rectBanner, (AdUnit)ads.Ads._rewardInter }.Select(u => u.AdUnitID[0]));
        // The remote list had no second entry, so the id in place 1 stays local.
        Assert.Equal(AdsFixture.Ids.Interstitial[1], ads.Ads._inter.AdUnitID[1]);
        Assert.Equal(cp, ads.Ads._cp.AdUnitID);
    }

    [Fact]
    public async Task A_remote_configuration_that_cannot_be_read_leaves_the_defaults_and_says_so_once()
    {
        using var folder = new TempFolder();
        var remote = folder.File("remote.json");
        File.WriteAllText(remote, "{ broken");
        var ads = new AdsFixture(remoteConfigFile: remote).Start(waitForPreloads: false);
        var values = RemoteValues.Instance!;

        await values.FetchTask.WaitAsync(TimeSpan.FromSeconds(10));
        ads.Driver.World.MakeCurrent();

        // The failed fetch is reported by a single line, below the error level.
        Assert.Equal(1, ads.Count("RemoteConfig::Fetch failed for unknown reason"));
        Assert.Equal(0, ads.Driver.Log.Lines.Count(l => l.Level == ShortOrder.Platform.Services.LogLevel.Error));
        Assert.Equal(GameSettings.Shipped.LocalAdIdsText, values.ReturnAdIds());
        Assert.True(values.isOpenAdEnabled());
        Assert.Equal(0f, values.ModeNumberPos());
        // Past the five seconds at which remote ids would be applied, the whole local list must
        // still be there.
        ads.Driver.Advance(5 + 0.1);
        Assert.Equal(AdsFixture.Ids.Interstitial, ads.Ads._inter.AdUnitID);
    }

    [Theory]
    [InlineData("an id with half a surrogate pair")]
    [InlineData("an id of 10 MB")]
    [InlineData("a link to an endless device")]
    public async Task Remote_ids_that_are_not_sane_text_leave_the_local_ones_and_the_game_plays_on(string what)
    {
        using var folder = new TempFolder();
        var remote = folder.File("remote.json");
        switch (what)
        {
            case "an id with half a surrogate pair":
                // The doubled backslash keeps the escape as plain characters when the file is
                // parsed, so the lone surrogate turns up only when the inner text is parsed. The
                // rewarded list beside it is sound and still has to be applied.
                File.WriteAllText(remote, """{"AdIds":"{\"_inter\":[\"\\ud800x\"],\"_rewarded\":[\"r-video\"]}"}""");
                break;
            case "an id of 10 MB":
                // With two dollar signs only double braces insert a value, so the single braces
                // stay JSON. The id is 10,485,760 characters long.
                File.WriteAllText(remote, $$"""{"AdIds":"{\"_inter\":[\"{{new string('x', 10 * 1024 * 1024)}}\"],\"_rewarded\":[\"r-video\"]}"}""");
                break;
            default:
                // Windows has no /dev/zero to link to, so there the case ends here.
                if (OperatingSystem.IsWindows())
                {
                    return;
                }
                File.CreateSymbolicLink(remote, "/dev/zero");
                break;
        }
        var ads = new AdsFixture(remoteConfigFile: remote).Start(waitForPreloads: false);

        // The empty continuation completes however the wait ended, so a failed or timed-out fetch
        // does not end the test; the asserts below judge what the game made of it.
        await RemoteValues.Instance!.FetchTask.WaitAsync(TimeSpan.FromSeconds(10)).ContinueWith(_ => { }, TaskScheduler.Default);
        ads.Driver.World.MakeCurrent();
        ads.Driver.Advance(10);

        Assert.Equal(AdsFixture.Ids.Interstitial, ads.Ads._inter.AdUnitID);
        // A file past the size a remote configuration may have is not read at all.
        Assert.Equal(what == "an id with half a surrogate pair" ? "r-video" : AdsFixture.Ids.Rewarded[0], ads.Ads._rewarded.AdUnitID[0]);
        // A log line that quoted the huge id would be millions of characters long.
        Assert.All(ads.Driver.Log.Lines, l => Assert.True(l.Message.Length < 2000, $"a line of {l.Message.Length} characters"));
    }

    [Fact]
    public void Before_it_is_set_up_every_remote_query_answers_its_local_default()
    {
        // The fixture is not started and no frame is stepped, so the component is asked before it
        // has fetched anything.
        var ads = new AdsFixture();
        using (ads.Driver.World.BeginBuild())
        {
            new ShortOrder.Platform.Scene.SceneObject("Remote").AddComponent<RemoteValues>().AdIds = "{}";
        }
        var values = RemoteValues.Instance!;

        // The fourth answer is the text given to the component above, and the last says that the
        // delay for the ads has not passed.
        Assert.Equal((true, true, 0f, "{}", false), (values.isFloorIDEnabled(), values.isOpenAdEnabled(), values.ModeNumberPos(), values.ReturnAdIds(), values.isDealayCompleteForAds()));
        Assert.Equal(0, ads.Count("RemoteConfig::Fetching data..."));
    }

    [Fact]
    public void The_shipped_settings_give_every_unit_its_ids_and_a_web_store_page()
    {
        var settings = GameSettings.Shipped;

        Assert.Null(settings.Problem);
        var units = settings.AdUnits;
        // Three ids is the least a unit needs for its loads to fall from the first through to the
        // third.
        Assert.All(new[] { units.Interstitial, units.SecondInterstitial, units.Rewarded, units.RewardedInterstitial, units.AppOpen, units.Banner, units.RectBanner }, ids => Assert.True(ids.Count >= 3));
        Assert.NotNull(ShortOrder.Desktop.Services.BrowserUrlOpener.Accept(settings.StorePage));
        Assert.All(AdsUnitModel.Parse(settings.LocalAdIdsText).Lists.Values, ids => Assert.True(ids.Length >= 3));
        // Six lists serve seven units, because the second interstitial takes no remote ids.
        Assert.Equal(6, AdsUnitModel.Parse(settings.LocalAdIdsText).Lists.Count);
    }

    /// <summary>
    /// The cases are a null where text belongs, text that is not JSON, and a string where a list
    /// belongs. Each gives empty settings together with a problem, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{ \"storePage\": null }")]
    [InlineData("{ not json")]
    [InlineData("{ \"adUnits\": { \"interstitial\": \"one\" } }")]
    public void A_settings_file_that_cannot_be_used_gives_empty_settings_and_says_why(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), content);

        var settings = GameSettings.Load(folder.File("settings.json"));

        Assert.NotNull(settings.Problem);
        Assert.Equal("", settings.StorePage);
        Assert.Empty(settings.AdUnits.Interstitial);
    }
}

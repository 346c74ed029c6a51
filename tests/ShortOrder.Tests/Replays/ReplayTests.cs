using ShortOrder.Game.Builders;
using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Play;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;
using ShortOrder.TestKit.Playing;

namespace ShortOrder.Tests.Replays;

/// <summary>A level played is recorded, and its replay plays it again exactly: the same frames, the same end, the same save.</summary>
public sealed class ReplayTests
{
    private const string Card = "HouseCard/Panel/CloseButton";

    public static TheoryData<int, int> Plays => new() { { 1, 3 }, { 9, 5 }, { 25, 8 }, { 40, 2 } };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_level_played_with_taps_keys_pauses_purchases_and_a_boost_replays_frame_for_frame(int level, int seed)
    {
        var (driver, frames) = Open(level, seed, coins: 4000);
        var played = ScriptedPlayer.PlayOpenLevel(driver, seed, afterPlay: gameplay => PlayAround(driver, gameplay));
        // The stars come up on the pass panel after a moment.
        driver.Advance(3, 1 / 45.0);
        var recorded = driver.World.Replays.Current!.Copy();
        var original = ReplayFixture.Outcome(driver.World);

        var read = ReplayCodec.Read(ReplayCodec.Write(recorded), LevelRecording.Build);
        Assert.Null(read.Problem);
        var (world, replayed) = ReplayFixture.Play(read.Replay!);

        Assert.True(played.Passed || played.Lost > 0);
        var difference = ReplayFixture.FirstDifference(frames, replayed);
        Assert.True(difference is null, difference);
        Assert.Equal(original, ReplayFixture.Outcome(world));
        Assert.Equal(Sorted(driver.Store.Snapshot), Sorted(world.Preferences.Snapshot));
        // The replay, recorded in its turn, is the recording again.
        var again = world.Replays.Current!;
        Assert.Equal(recorded.Frames, again.Frames);
        Assert.Equal(recorded.Inputs, again.Inputs);
        Assert.Equal(recorded.TimeReads, again.TimeReads);
    }

    [Fact]
    public void The_pass_panel_keeps_the_run_and_watch_replay_hands_it_over_ending_as_it_ended()
    {
        var (driver, _) = Open(1, 4, coins: 0);
        var played = ScriptedPlayer.PlayOpenLevel(driver, 4);
        Assert.True(played.Passed);
        var shelf = (MemoryReplayShelf)driver.World.ReplayShelf;
        var kept = Assert.Single(shelf.Replays);
        Assert.Equal(1, kept.Level);
        Assert.Equal(ReplayFixture.Outcome(driver.World), ReplayFixture.Outcome(kept));
        Assert.Equal(kept.Frames.Count, ReplayVerdict.JudgedAfter(kept));

        driver.Advance(2);
        CloseCards(driver);
        Assert.True(driver.Tap("LevelPass/WatchReplayButton"));

        var watched = Assert.Single(shelf.Watched);
        Assert.Same(kept, watched);
        var (world, _) = ReplayFixture.Play(watched);
        Assert.Equal(ReplayFixture.Outcome(kept), ReplayFixture.Outcome(world));
        Assert.Empty(((MemoryReplayShelf)world.ReplayShelf).Replays);
        Assert.StartsWith("The replay of level 1 ended as the level did: passed, ", ReplayVerdict.Of(world, watched));
        var misremembered = watched.Copy();
        misremembered.Outcome[misremembered.Outcome.FindIndex(p => p.Name == LevelRecording.Coins)] = (LevelRecording.Coins, "1");
        Assert.Contains("ended otherwise than the level did: coins", ReplayVerdict.Of(world, misremembered));

        // Leaving keeps the run once more, to the last frame, judged where the pass panel came up.
        driver.Advance(1);
        driver.Tap("LevelPass/NextButton");
        var left = Assert.Single(shelf.Replays);
        Assert.True(left.Frames.Count > kept.Frames.Count);
        Assert.Equal(kept.Frames.Count, ReplayVerdict.JudgedAfter(left));
        Assert.Null(driver.World.Replays.Current);
    }

    // The grid opens a level by a delayed call inside a frame, after another level of the same session.
    [Fact]
    public void A_level_opened_from_the_grid_in_the_middle_of_a_frame_replays_frame_for_frame()
    {
        var driver = new GameDriver(seed: 11, ScriptedPlayer.StoreJustUnlocked(2));
        GameScenes.Register(driver.World);
        GameScenes.StartServicesWithoutConsent(driver.World);
        LevelLauncher.LoadMenus(driver.World);
        driver.Step();
        driver.Tap("Root/MainMenu/Play");
        driver.Step();
        driver.Tap("Root/LevelSelection/Levels/Level1");
        driver.Advance(UILevelSelection.StartDelay + 0.05, 0.023);
        CloseCards(driver);
        ScriptedPlayer.PlayOpenLevel(driver, 11);
        driver.Advance(4);
        CloseCards(driver);
        driver.Tap("LevelPass/ReplayButton");
        CloseCards(driver);
        var frames = ReplayFixture.WatchFrames(driver.World);
        driver.Tap("Root/LevelSelection/Levels/Level2");
        driver.Advance(UILevelSelection.StartDelay + 0.05, 0.023);
        CloseCards(driver);
        ScriptedPlayer.PlayOpenLevel(driver, 11, afterPlay: gameplay => PlayAround(driver, gameplay));
        var recorded = driver.World.Replays.Current!.Copy();

        Assert.True(recorded.Start.InFrame);
        Assert.Equal(2, recorded.Level);
        var (world, replayed) = ReplayFixture.Play(recorded);
        var difference = ReplayFixture.FirstDifference(frames.Skip(frames.Count - recorded.Frames.Count).ToList(), replayed);
        Assert.True(difference is null, difference);
        Assert.Equal(ReplayFixture.Outcome(driver.World), ReplayFixture.Outcome(world));
    }

    // Under the frequency cap an ad seen just before the level keeps the pause dialog's ad from filling;
    // the replay's ads must be capped the same, or its pause would bring a card the player never saw.
    [Fact]
    public void A_level_begun_under_the_frequency_cap_replays_frame_for_frame()
    {
        var ads = new AdNetworkSettings { LoadSeconds = 0.6, FullScreenCapSeconds = 300 };
        var driver = new GameDriver(seed: 5, ScriptedPlayer.StoreJustUnlocked(9), new WorldServices { AdNetwork = ads });
        GameScenes.Register(driver.World);
        GameScenes.StartServicesWithoutConsent(driver.World);
        LevelLauncher.LoadMenus(driver.World);
        driver.Advance(2);
        AdsManagerWrapper.Instance!.ShowInterstitial();
        CloseCards(driver);
        LevelLauncher.OpenOverMenus(9);
        var frames = ReplayFixture.WatchFrames(driver.World);
        ScriptedPlayer.PlayOpenLevel(driver, 5, afterPlay: gameplay => PlayAround(driver, gameplay));
        var recorded = driver.World.Replays.Current!.Copy();

        var (world, replayed) = ReplayFixture.Play(recorded, ads);

        var difference = ReplayFixture.FirstDifference(frames, replayed);
        Assert.True(difference is null, difference);
        Assert.Equal(ReplayFixture.Outcome(driver.World), ReplayFixture.Outcome(world));
    }

    [Fact]
    public void A_level_open_when_the_game_closes_is_kept_as_it_stands()
    {
        var driver = new GameDriver(seed: 2, ScriptedPlayer.StoreJustUnlocked(4));
        LevelLauncher.Open(driver.World, 4);
        driver.Advance(2);

        LevelRecording.KeepOpenLevels(driver.World);
        LevelRecording.KeepOpenLevels(driver.World);

        var kept = Assert.Single(((MemoryReplayShelf)driver.World.ReplayShelf).Replays);
        Assert.Equal(4, kept.Level);
        Assert.Equal(driver.World.Replays.Current!.Frames, kept.Frames);
    }

    // The host's start straight into play presses the briefing's button through the hit test, so the replay presses it too.
    [Fact]
    public void A_level_started_at_once_by_the_host_replays_started()
    {
        var driver = new GameDriver(seed: 9, ScriptedPlayer.StoreJustUnlocked(3));
        LevelLauncher.Open(driver.World, 3);
        driver.Step();
        LevelLauncher.PressPlay(driver.World);
        driver.Advance(20);

        var (world, _) = ReplayFixture.Play(driver.World.Replays.Current!.Copy());

        world.MakeCurrent();
        Assert.False(Gameplay.instance!.briefing.ActiveInHierarchy);
        Assert.Equal(ReplayFixture.Outcome(driver.World), ReplayFixture.Outcome(world));
    }

    private static (GameDriver Driver, List<string> Frames) Open(int level, int seed, int coins)
    {
        var store = ScriptedPlayer.StoreJustUnlocked(level);
        store.SetInt(PrefKeys.TotalCoins.Key, coins);
        var driver = new GameDriver(seed, store);
        GameScenes.Register(driver.World);
        GameScenes.StartServicesWithoutConsent(driver.World);
        LevelLauncher.LoadMenus(driver.World);
        // The menus' screens and the ads run a while before the level opens, as in the game.
        driver.Advance(1.5);
        LevelLauncher.OpenOverMenus(level);
        return (driver, ReplayFixture.WatchFrames(driver.World));
    }

    // Besides the scripted player's taps: station keys, frames of uneven length, a pause by key, one by
    // the button and one by the pad, a pad's tap on a station, the market, and the boost's video watched to the end.
    private static void PlayAround(GameDriver driver, Gameplay gameplay)
    {
        driver.Advance(1.3, 0.021);
        driver.PressKey(Key.Q);
        driver.PressKey(Key.W);
        driver.Advance(0.4, 0.013);
        driver.PressKey(Key.P);
        CloseCards(driver);
        driver.PressKey(Key.P);
        driver.Tap(gameplay.Object.FindDescendant("PauseButton")!);
        CloseCards(driver);
        driver.Tap("PauseDialog/ResumeButton");
        driver.PressPad(PadButton.RightShoulder);
        driver.PressPad(PadButton.A);
        driver.PressPad(PadButton.Start);
        CloseCards(driver);
        driver.PressPad(PadButton.Start);
        new Shopper(driver).BuyInMarket(gameplay);
        if (driver.IsShown("Hud/SpeedBooster"))
        {
            driver.Tap("Hud/SpeedBooster");
            driver.Advance(6, 0.019);
            CloseCards(driver);
        }
    }

    // The game's own ad cards (a pause shows one) can be closed after a few seconds.
    private static void CloseCards(GameDriver driver)
    {
        driver.Advance(0.5);
        while (driver.IsShown(Card))
        {
            driver.Advance(3.2, 0.031);
            driver.Tap(Card);
        }
    }

    private static List<KeyValuePair<string, PreferenceValue>> Sorted(IReadOnlyDictionary<string, PreferenceValue> save) =>
        save.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();
}

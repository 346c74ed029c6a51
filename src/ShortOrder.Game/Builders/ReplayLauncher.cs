using ShortOrder.Game.Play;
using ShortOrder.Game.Services;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Game.Builders;

/// <summary>Opens a replay's level in a world made for it, the way the game opens a level straight from the start.</summary>
public static class ReplayLauncher
{
    /// <summary>The store a replay's world starts from: the save the level began with, in memory only.</summary>
    public static MemoryPreferences StoreFor(Replay replay)
    {
        var store = new MemoryPreferences();
        store.Restore(replay.Save);
        return store;
    }

    /// <summary>
    /// Starts the services and the menus in <paramref name="world"/> (made with <see cref="StoreFor"/>), opens
    /// the replay's level at the moment the recording began and gives back the player that runs its frames.
    /// </summary>
    public static ReplayPlayer Open(World world, Replay replay)
    {
        var player = new ReplayPlayer(world, replay);
        var start = replay.Start.InFrame ? replay.Start.FrameRealTicks : replay.Start.RealTicks;
        var cardShownAt = replay.Session.GetValueOrDefault(LevelRecording.CardShownAt, -1);
        var settle = ReplayPlayer.SettleSeconds;
        if (cardShownAt >= 0)
        {
            // The services run from before the card came up, so it comes up again at the same moment.
            settle = Math.Max(settle, (start - cardShownAt) / (double)GameClock.TicksPerSecond + 1);
        }
        player.Open(
            () =>
            {
                if (replay.Session.TryGetValue(LevelRecording.CappedAdAt, out var capped))
                {
                    world.Ads.LastCappedImpression = capped / (double)GameClock.TicksPerSecond;
                }
                GameScenes.Register(world);
                GameScenes.StartServicesWithoutConsent(world);
                // The remote values come on a worker; the recording found them in place.
                RemoteValues.Instance?.FetchTask.Wait(TimeSpan.FromSeconds(5));
                LevelLauncher.LoadMenus(world);
                if (cardShownAt >= 0)
                {
                    PutBackCard(world, player, cardShownAt);
                }
            },
            () => LevelLauncher.OpenOverMenus(replay.Level),
            settle);
        return player;
    }

    // A full-screen card was up when the level began, taking the first taps: it comes up at the moment
    // it came up then, with the same text, counting from there.
    private static void PutBackCard(World world, ReplayPlayer player, long shownAt)
    {
        if (world.Ads.Presenter is not HousePresenter presenter)
        {
            return;
        }
        var replay = player.Replay;
        var rewarded = replay.Session.GetValueOrDefault(LevelRecording.CardRewarded) == 1;
        var turn = Math.Max(0, LevelRecording.SessionValue(replay, LevelRecording.AdTurn, 1) - 1);
        player.AtRealTime(shownAt, () =>
        {
            presenter.Turn = turn;
            presenter.Present(AdShowing.Unreported(rewarded ? AdFormat.Rewarded : AdFormat.Interstitial, rewarded));
        });
    }
}

using ShortOrder.Game.Services;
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
        player.Open(
            () =>
            {
                GameScenes.Register(world);
                GameScenes.StartServicesWithoutConsent(world);
                // The remote values come on a worker; the recording found them in place.
                RemoteValues.Instance?.FetchTask.Wait(TimeSpan.FromSeconds(5));
                LevelLauncher.LoadMenus(world);
            },
            () => LevelLauncher.OpenOverMenus(replay.Level));
        return player;
    }
}

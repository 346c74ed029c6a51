using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.GameServices;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Platform;

/// <summary>The outside services a world runs on; each left empty gets its headless stand-in.</summary>
public sealed class WorldServices
{
    public IPreferences? Preferences { get; init; }

    public RandomSource? Random { get; init; }

    public int Seed { get; init; } = 1;

    public ILog? Log { get; init; }

    public IAudioDevice? Audio { get; init; }

    public IDisplay? Display { get; init; }

    public IUrlOpener? Urls { get; init; }

    public ITimeOfDay? TimeOfDay { get; init; }

    /// <summary>How the simulated advertising network behaves.</summary>
    public AdNetworkSettings? AdNetwork { get; init; }

    /// <summary>The file the remote configuration is read from; none makes every fetch fail.</summary>
    public string? RemoteConfigFile { get; init; }

    public GamesClient? Games { get; init; }

    /// <summary>Where the replays of the levels played go.</summary>
    public IReplayShelf? ReplayShelf { get; init; }

    /// <summary>The gamepad the world reads each frame; none reads no pad.</summary>
    public IGamepad? Gamepad { get; init; }
}

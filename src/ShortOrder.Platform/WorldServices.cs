using ShortOrder.Platform.Audio;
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

    public IUrlOpener? Urls { get; init; }

    public ITimeOfDay? TimeOfDay { get; init; }
}

using System.Text.Json;

namespace ShortOrder.Game.Services;

/// <summary>
/// The settings shipped beside the game in one file: ad unit ids, test devices, the local ad-id list,
/// the store page, the game-services ids and the tuning of the desktop's own ad network. A file that
/// cannot be read gives empty settings (no ads fill, no address opens) and says why in <see cref="Problem"/>.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "shortorder.settings.json";

    private static readonly Lazy<GameSettings> ShippedSettings = new(() => Load(Path.Combine(AppContext.BaseDirectory, FileName)));

    /// <summary>The game's store page, opened from the rate dialog.</summary>
    public string StorePage { get; init; } = "";

    public AdUnitIds AdUnits { get; init; } = new();

    public List<string> TestDeviceIds { get; init; } = new();

    /// <summary>The ad-id lists in the remote configuration's format, used until remote ones arrive.</summary>
    public JsonElement? LocalAdIds { get; init; }

    /// <summary>The remote configuration's file, beside the game.</summary>
    public string RemoteConfigFile { get; init; } = "";

    public AdNetworkTuning AdNetwork { get; init; } = new();

    public HouseCardTiming HouseCards { get; init; } = new();

    public GameServicesIds GameServices { get; init; } = new();

    /// <summary>Why the file could not be used, if it could not.</summary>
    public string? Problem { get; private init; }

    /// <summary>The settings file beside the game, read once.</summary>
    public static GameSettings Shipped => ShippedSettings.Value;

    public string LocalAdIdsText => LocalAdIds?.GetRawText() ?? "";

    public static GameSettings Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), GameSettingsJson.Default.GameSettings)
                ?? new GameSettings { Problem = $"Settings file '{path}' is empty" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return new GameSettings { Problem = $"Settings file '{path}' could not be read: {e.Message}" };
        }
    }
}

using System.Text.Json;
using ShortOrder.Platform.Storage;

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
        var read = SafeFiles.Read(path, FileRule.Settings);
        if (read.Content is not { } content)
        {
            return new GameSettings { Problem = $"Settings file '{path}' could not be read: {read.Refusal ?? "there is no such file"}" };
        }
        try
        {
            return JsonSerializer.Deserialize(content, GameSettingsJson.Default.GameSettings)
                ?? new GameSettings { Problem = $"Settings file '{path}' is empty" };
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException)
        {
            // Bad UTF-8, a lone surrogate, a key twice, a value of the wrong type: the text is not settings.
            return new GameSettings { Problem = $"Settings file '{path}' could not be read: {SafeFiles.OneLine(e.Message)}" };
        }
    }
}

using System.Text.Json;

namespace ShortOrder.Game.Services;

/// <summary>
/// The ad-id lists of the remote configuration: one JSON object with an array of ids per unit. Read
/// leniently: a text that is no JSON object, a missing key, or an entry that is not a text of its own
/// gives no id there, so the unit keeps the id it had.
/// </summary>
public sealed class AdsUnitModel
{
    public const int EntriesUsed = 3;

    /// <summary>Far beyond any real ad unit id.</summary>
    public const int MaxIdLength = 256;

    private AdsUnitModel(IReadOnlyDictionary<string, string?[]> lists) => Lists = lists;

    /// <summary>By key ("_inter", "_rewarded", ...): the ids at the places the text gives, null where it gives none.</summary>
    public IReadOnlyDictionary<string, string?[]> Lists { get; }

    public static AdsUnitModel Parse(string? json)
    {
        var lists = new Dictionary<string, string?[]>();
        try
        {
            using var document = JsonDocument.Parse(json ?? "", new JsonDocumentOptions { AllowDuplicateProperties = false });
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                foreach (var property in document.RootElement.EnumerateObject())
                {
                    if (property.Value.ValueKind == JsonValueKind.Array)
                    {
                        lists[property.Name] = property.Value.EnumerateArray().Select(Id).ToArray();
                    }
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // Not JSON, a key given twice, or a key that is not valid text: no list is trusted.
            lists.Clear();
        }
        return new AdsUnitModel(lists);
    }

    // An id that is not a text, is blank, or is not valid text (bad UTF-8, half a surrogate pair), or is
    // absurdly long, gives no id at its place.
    private static string? Id(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.String || entry.GetRawText().Length > MaxIdLength)
        {
            return null;
        }
        try
        {
            return entry.GetString() is { } id && !string.IsNullOrWhiteSpace(id) ? id : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Puts the first three ids given under <paramref name="key"/> in their places of <paramref name="ids"/>; the rest stays.</summary>
    public void ApplyTo(string key, List<string> ids)
    {
        if (!Lists.TryGetValue(key, out var given))
        {
            return;
        }
        for (var index = 0; index < EntriesUsed && index < given.Length; index++)
        {
            if (given[index] is not { } id)
            {
                continue;
            }
            if (index < ids.Count)
            {
                ids[index] = id;
            }
            else if (index == ids.Count)
            {
                ids.Add(id);
            }
        }
    }
}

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

    private AdsUnitModel(IReadOnlyDictionary<string, string?[]> lists) => Lists = lists;

    /// <summary>By key ("_inter", "_rewarded", ...): the ids at the places the text gives, null where it gives none.</summary>
    public IReadOnlyDictionary<string, string?[]> Lists { get; }

    public static AdsUnitModel Parse(string? json)
    {
        var lists = new Dictionary<string, string?[]>();
        try
        {
            using var document = JsonDocument.Parse(json ?? "");
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                foreach (var property in document.RootElement.EnumerateObject())
                {
                    if (property.Value.ValueKind == JsonValueKind.Array)
                    {
                        lists[property.Name] = property.Value.EnumerateArray()
                            .Select(e => e.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(e.GetString()) ? e.GetString() : null)
                            .ToArray();
                    }
                }
            }
        }
        catch (JsonException)
        {
            lists.Clear();
        }
        return new AdsUnitModel(lists);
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

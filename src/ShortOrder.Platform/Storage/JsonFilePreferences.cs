using System.Globalization;
using System.Text.Json;
using ShortOrder.Platform.Services;

namespace ShortOrder.Platform.Storage;

/// <summary>
/// The store as one JSON file. A save writes a new temporary file, flushes it to disk, renames it over
/// the old one and flushes the folder, so a crash leaves the old file or the new one, never a torn one.
/// A file that is not a regular file of sane size, or cannot be read at all, is moved aside under a new
/// name without being read, and the store starts empty; a file with some bad entries keeps the good ones
/// and a copy of the whole original is kept aside; a file a newer version of the game saved is moved
/// aside untouched. A save that fails is logged and leaves the old file as it was; the values stay in
/// memory for the next save. Reading and writing go through <see cref="SafeFiles"/>.
/// </summary>
public sealed class JsonFilePreferences : MemoryPreferences
{
    private const int FormatVersion = 1;

    private readonly ILog _log;

    private JsonFilePreferences(string path, ILog log)
    {
        FilePath = path;
        _log = log;
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file, or a copy of one with bad entries, was kept when this store opened.</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>Wraps the temporary file's stream as a save writes it; tests make it fail as a full disk does.</summary>
    internal Func<Stream, Stream> WrapTemporary { get; set; } = stream => stream;

    public static JsonFilePreferences Open(string path, ILog log)
    {
        var store = new JsonFilePreferences(path, log);
        var read = SafeFiles.Read(path, FileRule.Save);
        if (read.Missing)
        {
            return store;
        }
        var refusal = read.Refusal;
        if (read.Content is { } content)
        {
            try
            {
                var problems = store.Read(content);
                if (problems.Count > 0)
                {
                    store.KeepCopy(content, problems);
                }
                return store;
            }
            catch (NewerSaveException e)
            {
                store.Values.Clear();
                store.KeepNewer(e.Version);
                return store;
            }
            catch (Exception e) when (IsBadText(e))
            {
                store.Values.Clear();
                refusal = SafeFiles.OneLine(e.Message);
            }
        }
        store.SetAside(refusal!);
        return store;
    }

    /// <summary>Whether saves are kept in memory only: a newer game's save that could not be moved aside is never written over.</summary>
    public bool ReadOnly { get; private set; }

    protected override void Persist()
    {
        if (ReadOnly)
        {
            return;
        }
        var failure = SafeFiles.Write(FilePath, file =>
        {
            using var writer = new Utf8JsonWriter(WrapTemporary(file), new JsonWriterOptions { Indented = true });
            Write(writer);
        });
        if (failure is not null)
        {
            _log.Error($"Preferences could not be saved to '{FilePath}' ({failure}); the previous file was left as it was.");
            return;
        }
        // The one temporary name earlier builds used, never read: a leftover file or planted link goes.
        var legacy = FilePath + SafeFiles.TemporaryEnding;
        if (!Directory.Exists(legacy) && Path.Exists(legacy) || FileEntry.Inspect(legacy).Kind == FileEntryKind.DanglingLink)
        {
            SafeFiles.TryDelete(legacy);
        }
    }

    // Any failure of the text itself: not JSON, invalid UTF-8 or a lone surrogate in a text, a file that is no save.
    private static bool IsBadText(Exception e) =>
        e is JsonException or InvalidDataException or InvalidOperationException or ArgumentException or FormatException;

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("version", FormatVersion);
        writer.WriteStartObject("values");
        foreach (var (key, value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (value.Type)
            {
                case PreferenceType.Int:
                    writer.WriteNumber("int", value.Int);
                    break;
                case PreferenceType.Float:
                    // Round-trip text keeps the exact single-precision value.
                    writer.WriteString("float", value.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString("text", value.Text);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>Reads every good entry; the bad ones are skipped and described. Throws when the file as a whole is not a save.</summary>
    private List<string> Read(byte[] content)
    {
        // A text editor may have put a byte-order mark in front, which the parser does not take.
        var json = content.AsMemory();
        if (json.Span.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the file is not a JSON object");
        }
        var problems = new List<string>();
        JsonElement? values = null;
        JsonElement? version = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            if (!seen.Add(property.Name))
            {
                // The last one would win a plain read: the entries before the repeat are the ones kept.
                problems.Add($"'{SafeFiles.OneLine(property.Name, 40)}' is written twice");
                continue;
            }
            switch (property.Name)
            {
                case "values":
                    values = property.Value;
                    break;
                case "version":
                    version = property.Value;
                    break;
            }
        }
        if (version is not { ValueKind: JsonValueKind.Number } number || !number.TryGetInt32(out var made) || made < 1)
        {
            throw new InvalidDataException("the file has no version this game knows");
        }
        if (made > FormatVersion)
        {
            throw new NewerSaveException(made);
        }
        if (values is not { ValueKind: JsonValueKind.Object } entries)
        {
            throw new InvalidDataException("the file has no \"values\" object");
        }
        var twice = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in entries.EnumerateObject())
        {
            string key;
            try
            {
                key = property.Name;
            }
            catch (InvalidOperationException)
            {
                problems.Add("a key that is not valid text");
                continue;
            }
            if (Values.ContainsKey(key) || twice.Contains(key))
            {
                // Either value may be the one meant: neither is trusted.
                Values.Remove(key);
                if (twice.Add(key))
                {
                    problems.Add($"'{SafeFiles.OneLine(key, 40)}' is written twice");
                }
                continue;
            }
            if (Entry(property.Value) is { } value)
            {
                Values[key] = value;
            }
            else
            {
                problems.Add($"'{SafeFiles.OneLine(key, 40)}' is not a value of a known type");
            }
        }
        return problems;
    }

    private static PreferenceValue? Entry(JsonElement entry)
    {
        try
        {
            return TypedEntry(entry);
        }
        catch (InvalidOperationException)
        {
            // A text that is not valid UTF-8, or holds half of a surrogate pair.
            return null;
        }
    }

    private static PreferenceValue? TypedEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object || entry.EnumerateObject().Count() != 1)
        {
            return null;
        }
        var typed = entry.EnumerateObject().First();
        var raw = typed.Value;
        return typed.Name switch
        {
            "int" when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var number) => PreferenceValue.Of(number),
            "float" when raw.ValueKind == JsonValueKind.String
                && float.TryParse(raw.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction) => PreferenceValue.Of(fraction),
            "text" when raw.ValueKind == JsonValueKind.String => PreferenceValue.Of(raw.GetString()!),
            _ => null,
        };
    }

    private void SetAside(string reason)
    {
        KeptAsidePath = SafeFiles.SetAside(FilePath, "unreadable", out var failure);
        _log.Error(KeptAsidePath is not null
            ? $"Preferences file '{FilePath}' could not be read ({reason}); it was kept as '{KeptAsidePath}' and the game starts fresh."
            : $"Preferences file '{FilePath}' could not be read ({reason}) nor kept aside ({failure}); the game starts fresh.");
    }

    private void KeepNewer(int version)
    {
        KeptAsidePath = SafeFiles.SetAside(FilePath, $"version-{version}", out var failure);
        if (KeptAsidePath is null)
        {
            // Never written over: a newer game's progress outlives this run, which keeps its own in memory.
            ReadOnly = true;
        }
        _log.Error(KeptAsidePath is not null
            ? $"Preferences file '{FilePath}' was saved by a newer version of the game (format {version}); it was kept untouched as '{KeptAsidePath}' and the game starts fresh."
            : $"Preferences file '{FilePath}' was saved by a newer version of the game (format {version}) and cannot be moved aside ({failure}); the game starts fresh without saving.");
    }

    private void KeepCopy(byte[] content, List<string> problems)
    {
        var what = $"{problems.Count} bad {(problems.Count == 1 ? "entry" : "entries")} ({string.Join("; ", problems.Take(3))}{(problems.Count > 3 ? "; ..." : "")})";
        KeptAsidePath = SafeFiles.KeepCopy(FilePath, content, "unreadable", out var failure);
        _log.Error(KeptAsidePath is not null
            ? $"Preferences file '{FilePath}' has {SafeFiles.OneLine(what)}; the game goes on with the other {Values.Count}, and a copy of the whole file was kept as '{KeptAsidePath}'."
            : $"Preferences file '{FilePath}' has {SafeFiles.OneLine(what)}; the game goes on with the other {Values.Count}, and no copy could be kept ({failure}).");
    }

    private sealed class NewerSaveException(int version) : Exception($"saved by format {version}")
    {
        public int Version { get; } = version;
    }
}

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using ShortOrder.Platform.Services;

namespace ShortOrder.Platform.Storage;

/// <summary>
/// The store as one JSON file. A save writes a temporary file, flushes it to disk and renames it over
/// the old one, so a crash leaves the old file or the new one, never a torn one. A file that cannot be
/// read is moved aside under a new name and the store starts empty. A save that fails is logged and
/// leaves the old file as it was; the values stay in memory for the next save.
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

    /// <summary>Where an unreadable file was moved to when this store opened, if it was.</summary>
    public string? KeptAsidePath { get; private set; }

    public static JsonFilePreferences Open(string path, ILog log)
    {
        var store = new JsonFilePreferences(path, log);
        if (!File.Exists(path))
        {
            return store;
        }
        try
        {
            store.Read(File.ReadAllText(path));
        }
        // NOTE: a key written twice in the file surfaces as an ArgumentException.
        catch (Exception e) when (e is JsonException or FormatException or InvalidDataException or InvalidOperationException or ArgumentException)
        {
            store.Values.Clear();
            store.KeptAsidePath = KeepAside(path);
            log.Error($"Preferences file '{path}' could not be read ({e.Message}); it was kept as '{store.KeptAsidePath}' and the game starts fresh.");
        }
        return store;
    }

    protected override void Persist()
    {
        var temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    Write(writer);
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            _log.Error($"Preferences could not be saved to '{FilePath}' ({e.Message}); the previous file was left as it was.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot be removed is overwritten by the next save and never read.
        }
    }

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

    private void Read(string json)
    {
        var root = JsonNode.Parse(json) as JsonObject ?? throw new InvalidDataException("the file is not a JSON object");
        if (root["values"] is not JsonObject values)
        {
            throw new InvalidDataException("the file has no \"values\" object");
        }
        foreach (var (key, node) in values)
        {
            if (node is not JsonObject entry || entry.Count != 1)
            {
                throw new InvalidDataException($"the value of '{key}' is not a typed entry");
            }
            var (type, node0) = entry.First();
            var raw = node0 ?? throw new InvalidDataException($"the value of '{key}' is empty");
            Values[key] = type switch
            {
                "int" => PreferenceValue.Of(raw.GetValue<int>()),
                "float" => PreferenceValue.Of(float.Parse(raw.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture)),
                "text" => PreferenceValue.Of(raw.GetValue<string>()),
                _ => throw new InvalidDataException($"the value of '{key}' has the unknown type '{type}'"),
            };
        }
    }

    private static string KeepAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = $"{path}.unreadable-{stamp}";
        for (var n = 2; File.Exists(candidate); n++)
        {
            candidate = $"{path}.unreadable-{stamp}-{n}";
        }
        File.Move(path, candidate);
        return candidate;
    }
}

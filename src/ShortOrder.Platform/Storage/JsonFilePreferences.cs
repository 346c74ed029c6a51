using System.Globalization;
using System.Text.Json;
using ShortOrder.Platform.Services;

namespace ShortOrder.Platform.Storage;

/// <summary>
/// The store as one JSON file. A save writes a new temporary file, flushes it to disk, renames it over
/// the old one and flushes the folder, so a crash leaves the old file or the new one, never a torn one.
/// A file that is not a regular file of sane size, or cannot be read at all, is moved aside under a new
/// name without being read, and the store starts empty; a file with some bad entries keeps the good ones
/// and a copy of the whole original is kept aside. A save that fails is logged and leaves the old file
/// as it was; the values stay in memory for the next save.
/// </summary>
public sealed class JsonFilePreferences : MemoryPreferences
{
    /// <summary>Far beyond any real save; a larger file is not read.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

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
        var entry = FileEntry.Inspect(path);
        var refusal = entry switch
        {
            { Kind: FileEntryKind.Missing } => "",
            { Kind: FileEntryKind.DanglingLink } => "it is a link to nothing",
            { Kind: FileEntryKind.Folder } => "it is a folder",
            { Kind: FileEntryKind.Special } => "it is a pipe or a device, not a file",
            { Kind: FileEntryKind.Unknown } => "the system cannot say what it is, as with a link that leads back to itself",
            { Size: > MaxFileBytes } => $"it is {entry.Size / (1024 * 1024)} MB, past the {MaxFileBytes / (1024 * 1024)} MB a save may have",
            _ => null,
        };
        if (refusal == "")
        {
            return store;
        }
        if (refusal is null)
        {
            try
            {
                var content = ReadAtMost(path, MaxFileBytes);
                var problems = store.Read(content);
                if (problems.Count > 0)
                {
                    store.KeepCopy(content, problems);
                }
                return store;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
            {
                store.Values.Clear();
                refusal = OneLine(e.Message);
            }
        }
        store.SetAside(refusal);
        return store;
    }

    protected override void Persist()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
        var temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = CreateTemporary(temporary))
            {
                using (var writer = new Utf8JsonWriter(WrapTemporary(file), new JsonWriterOptions { Indented = true }))
                {
                    Write(writer);
                }
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            NativeFiles.FlushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            _log.Error($"Preferences could not be saved to '{FilePath}' ({OneLine(e.Message)}); the previous file was left as it was.");
        }
    }

    /// <summary>
    /// A new file, opened exclusively: whatever already has the name (the remains of a crashed save, or a
    /// link planted to make the save write somewhere else) is removed first, never written through.
    /// </summary>
    private static FileStream CreateTemporary(string path)
    {
        if (Path.Exists(path))
        {
            File.Delete(path);
        }
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    private static byte[] ReadAtMost(string path, long limit)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var content = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = file.Read(buffer, 0, buffer.Length)) > 0)
        {
            content.Write(buffer, 0, read);
            if (content.Length > limit)
            {
                throw new InvalidDataException($"it grew past the {limit / (1024 * 1024)} MB a save may have while it was read");
            }
        }
        return content.ToArray();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot be removed is removed by the next save and never read.
        }
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");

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
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the file has no \"values\" object");
        }
        var problems = new List<string>();
        var twice = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in values.EnumerateObject())
        {
            var key = property.Name;
            if (Values.ContainsKey(key) || twice.Contains(key))
            {
                // Either value may be the one meant: neither is trusted.
                Values.Remove(key);
                if (twice.Add(key))
                {
                    problems.Add($"'{key}' is written twice");
                }
                continue;
            }
            if (Entry(property.Value) is { } value)
            {
                Values[key] = value;
            }
            else
            {
                problems.Add($"'{key}' is not a value of a known type");
            }
        }
        return problems;
    }

    private static PreferenceValue? Entry(JsonElement entry)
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
        try
        {
            KeptAsidePath = AsideName();
            // A folder, or a link to one, is renamed as it is; a link is never followed to move its target.
            if (Directory.Exists(FilePath))
            {
                Directory.Move(FilePath, KeptAsidePath);
            }
            else
            {
                File.Move(FilePath, KeptAsidePath);
            }
            _log.Error($"Preferences file '{FilePath}' could not be read ({reason}); it was kept as '{KeptAsidePath}' and the game starts fresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeptAsidePath = null;
            _log.Error($"Preferences file '{FilePath}' could not be read ({reason}) nor kept aside ({OneLine(e.Message)}); the game starts fresh.");
        }
    }

    private void KeepCopy(byte[] content, List<string> problems)
    {
        var what = $"{problems.Count} bad {(problems.Count == 1 ? "entry" : "entries")} ({string.Join("; ", problems.Take(3))}{(problems.Count > 3 ? "; ..." : "")})";
        try
        {
            KeptAsidePath = AsideName();
            using (var copy = new FileStream(KeptAsidePath, FileMode.CreateNew, FileAccess.Write))
            {
                copy.Write(content);
                copy.Flush(flushToDisk: true);
            }
            _log.Error($"Preferences file '{FilePath}' has {OneLine(what)}; the game goes on with the other {Values.Count}, and a copy of the whole file was kept as '{KeptAsidePath}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeptAsidePath = null;
            _log.Error($"Preferences file '{FilePath}' has {OneLine(what)}; the game goes on with the other {Values.Count}, and no copy could be kept ({OneLine(e.Message)}).");
        }
    }

    private string AsideName()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = $"{FilePath}.unreadable-{stamp}";
        for (var n = 2; Path.Exists(candidate); n++)
        {
            candidate = $"{FilePath}.unreadable-{stamp}-{n}";
        }
        return candidate;
    }
}

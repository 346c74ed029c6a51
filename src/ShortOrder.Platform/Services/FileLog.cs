using System.Globalization;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Platform.Services;

/// <summary>
/// Writes each line to the console and appends it to a log file. Logging never stops the game: a link,
/// a folder, a pipe or a device in the log's place is set aside and a new log begins; a log file that
/// cannot be opened or written (a full disk) is dropped, the console says so in one line, and the lines
/// go on to the console alone.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly string? _path;
    private readonly TextWriter _console;
    private readonly object _gate = new();
    private StreamWriter? _writer;

    public FileLog(string? path, TextWriter? console = null)
        : this(path, console, stream => stream)
    {
    }

    /// <summary>A log whose file stream is wrapped as it opens; tests make it fail as a full disk does.</summary>
    internal FileLog(string? path, TextWriter? console, Func<Stream, Stream> wrap)
    {
        _console = console ?? Console.Error;
        _path = path;
        if (path is null)
        {
            return;
        }
        var stream = SafeFiles.OpenAppend(path, out var refusal);
        string? aside = null;
        if (stream is null && Path.Exists(path) | FileIsLink(path))
        {
            aside = SafeFiles.SetAside(path, "unusable", out _);
            stream = aside is null ? null : SafeFiles.OpenAppend(path, out _);
        }
        if (stream is null)
        {
            Drop(refusal ?? "it cannot be opened");
            return;
        }
        _writer = new StreamWriter(wrap(stream)) { AutoFlush = true };
        if (aside is not null)
        {
            Warning($"The log file '{path}' could not be used ({refusal}); it was kept as '{aside}' and a new log begins.");
        }
    }

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _writer?.Dispose();
            }
            catch (IOException)
            {
                // The last buffered bytes had nowhere to go; the console had every line.
            }
            _writer = null;
        }
    }

    /// <summary>No line is longer, whatever text it quotes, so a log cannot grow by megabytes at a start.</summary>
    public const int MaxLineLength = 8192;

    private void Write(string level, string message)
    {
        var cut = message.Length <= MaxLineLength ? message : SafeFiles.OneLine(message, MaxLineLength);
        var line = $"{DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level}: {cut}";
        lock (_gate)
        {
            ToConsole(line);
            if (_writer is null)
            {
                return;
            }
            try
            {
                _writer.WriteLine(line);
            }
            catch (IOException e)
            {
                Dispose();
                Drop(SafeFiles.OneLine(e.Message));
            }
        }
    }

    private void Drop(string reason) =>
        ToConsole($"The log file '{_path}' cannot be written ({reason}); the log goes on on the console only.");

    private static bool FileIsLink(string path) => FileEntry.Inspect(path).Kind == FileEntryKind.DanglingLink;

    private void ToConsole(string line)
    {
        try
        {
            _console.WriteLine(line);
        }
        catch (IOException)
        {
            // A console that is gone (the terminal was closed) has no one to tell.
        }
    }
}

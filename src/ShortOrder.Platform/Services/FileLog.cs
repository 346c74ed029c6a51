using System.Globalization;

namespace ShortOrder.Platform.Services;

/// <summary>
/// Writes each line to the console and appends it to a log file. Logging never stops the game: a log
/// file that cannot be opened or written (a full disk, a folder in its place) is dropped, the console
/// says so in one line, and the lines go on to the console alone.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly string? _path;
    private readonly TextWriter _console;
    private readonly object _gate = new();
    private StreamWriter? _writer;

    public FileLog(string? path, TextWriter? console = null)
    {
        _console = console ?? Console.Error;
        _path = path;
        if (path is null)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop(e);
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

    private void Write(string level, string message)
    {
        var line = $"{DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level}: {message}";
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
                Drop(e);
            }
        }
    }

    private void Drop(Exception e) =>
        ToConsole($"The log file '{_path}' cannot be written ({e.Message.ReplaceLineEndings(" ")}); the log goes on on the console only.");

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

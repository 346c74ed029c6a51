using System.Globalization;

namespace ShortOrder.Platform.Services;

/// <summary>Writes each line to the console and appends it to a log file.</summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly object _gate = new();

    public FileLog(string? path)
    {
        if (path is null)
        {
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    public void Dispose() => _writer?.Dispose();

    private void Write(string level, string message)
    {
        var line = $"{DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level}: {message}";
        lock (_gate)
        {
            Console.Error.WriteLine(line);
            _writer?.WriteLine(line);
        }
    }
}

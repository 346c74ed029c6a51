/*
 * Records log lines in memory so they can be read back or searched. Info, Warning and Error go
 * through Add, which stores the line and then calls the same-level method of the next log, if
 * there is one. The list doubles as the lock for adding and reading.
 */
namespace ShortOrder.Platform.Services;

/// <summary>Keeps every line, and passes it on to another log when given one.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<LogLine> _lines = new();
    private readonly ILog? _next;

    public MemoryLog(ILog? next = null) => _next = next;

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_lines)
            {
                // A copy, so a caller can enumerate it while other threads add lines.
                return _lines.ToArray();
            }
        }
    }

    public bool Contains(string text) => Lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    public void Info(string message) => Add(LogLevel.Info, message);

    public void Warning(string message) => Add(LogLevel.Warning, message);

    public void Error(string message) => Add(LogLevel.Error, message);

    private void Add(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Add(new LogLine(level, message));
        }
        // Runs outside the lock, so a slow next log does not block readers; lines from two threads
        // may reach it in another order than stored.
        switch (level)
        {
            case LogLevel.Info:
                _next?.Info(message);
                break;
            case LogLevel.Warning:
                _next?.Warning(message);
                break;
            default:
                _next?.Error(message);
                break;
        }
    }
}

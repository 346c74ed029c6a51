/*
 * Tells which ILog method a line kept by MemoryLog came through.
 */
namespace ShortOrder.Platform.Services;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

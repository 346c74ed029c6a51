using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Gallery;

/// <summary>
/// The log of one gallery screen: every line goes on as it is, except the error the screen stages on
/// purpose to show how the game answers it, which is no fault of the gallery run and goes on as information.
/// </summary>
public sealed class StagedFaultLog(ILog log, string? stagedFault) : ILog
{
    public void Info(string message) => log.Info(message);

    public void Warning(string message) => log.Warning(message);

    public void Error(string message)
    {
        if (stagedFault is not null && message.StartsWith(stagedFault, StringComparison.Ordinal))
        {
            log.Info($"Staged for the gallery: {message}");
        }
        else
        {
            log.Error(message);
        }
    }
}

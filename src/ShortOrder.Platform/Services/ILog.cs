namespace ShortOrder.Platform.Services;

/// <summary>The one place the game writes its debug lines to.</summary>
public interface ILog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);
}

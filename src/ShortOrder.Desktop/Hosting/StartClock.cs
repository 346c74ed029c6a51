using System.Diagnostics;
using System.Globalization;

namespace ShortOrder.Desktop.Hosting;

/// <summary>How long the game took from the start of its process to its first frame, for the log and the bench.</summary>
public static class StartClock
{
    public const string Mark = "First frame drawn";

    /// <summary>The log line of the first frame: "First frame drawn 312 ms after the process started."</summary>
    public static string FirstFrame()
    {
        using var self = Process.GetCurrentProcess();
        var elapsed = DateTime.Now - self.StartTime;
        return string.Create(CultureInfo.InvariantCulture, $"{Mark} {elapsed.TotalMilliseconds:0} ms after the process started.");
    }
}

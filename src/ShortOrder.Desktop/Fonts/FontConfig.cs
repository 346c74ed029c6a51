using System.ComponentModel;
using System.Diagnostics;

namespace ShortOrder.Desktop.Fonts;

/// <summary>Asks fontconfig's fc-match for the file of a font pattern, as a Linux desktop would choose it.</summary>
public static class FontConfig
{
    public static string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 ? output : null;
        }
        catch (Win32Exception)
        {
            // No fontconfig on this machine: the folders are searched instead.
            return null;
        }
    }
}

using System.Diagnostics;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// A display for tests that open a real window: the one the session has, or an Xvfb server started on a
/// free display number and stopped when disposed.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public static bool SessionHasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool UnderCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static string? XvfbPath => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, "Xvfb"))
        .FirstOrDefault(File.Exists);

    /// <summary>Why window tests cannot run here, or null when they can. Under CI they always run.</summary>
    public static string? WhyNot =>
        UnderCi || SessionHasDisplay || XvfbPath is not null || !OperatingSystem.IsLinux()
            ? null
            : "no display and no Xvfb installed (.ci/run installs it)";

    public static VirtualDisplay Open()
    {
        if (SessionHasDisplay || !OperatingSystem.IsLinux())
        {
            return new VirtualDisplay(Environment.GetEnvironmentVariable("DISPLAY") ?? "", null);
        }
        return OpenOwn(1280, 720);
    }

    /// <summary>An Xvfb server of its own with a screen of this size, whatever display the session has.</summary>
    public static VirtualDisplay OpenOwn(int width, int height)
    {
        var xvfb = XvfbPath ?? throw new InvalidOperationException("Xvfb is not installed, and window tests must run under CI");
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var number = 100 + Random.Shared.Next(0, 800);
            if (!Free(number))
            {
                continue;
            }
            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(arg);
            }
            var server = Process.Start(start)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var deadline = Stopwatch.StartNew();
            while (deadline.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    return new VirtualDisplay($":{number}", server);
                }
                server.WaitForExit(50);
            }
            if (!server.HasExited)
            {
                server.Kill();
            }
            server.Dispose();
        }
        throw new InvalidOperationException("Could not start Xvfb on a free display");
    }

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }
        if (!_server.HasExited)
        {
            // Asked to stop, Xvfb removes its lock and socket; killed outright, it leaves them behind.
            using (var term = Process.Start("kill", ["-TERM", _server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                term.WaitForExit();
            }
            if (!_server.WaitForExit(5000))
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        _server.Dispose();
    }

    // A display number is free when no lock names a running server; the lock and socket a killed server
    // left behind are cleared, so the new server's socket is the sign that it is up.
    private static bool Free(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        var socket = $"/tmp/.X11-unix/X{number}";
        if (File.Exists(lockFile))
        {
            string text;
            try
            {
                text = File.ReadAllText(lockFile).Trim();
            }
            catch (IOException)
            {
                return false;
            }
            if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var pid) || Directory.Exists($"/proc/{pid}"))
            {
                return false;
            }
            try
            {
                File.Delete(lockFile);
                File.Delete(socket);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
            return true;
        }
        return !File.Exists(socket);
    }
}

/*
 * Starts Xvfb on a randomly picked display number and hands back a Display only once the server's
 * socket file exists, so a client can connect to Name straight away. Open makes up to 50 attempts,
 * and the caller owns the result: Dispose ends the server process.
 */
using System.Diagnostics;

namespace ShortOrder.RenderBench;

/// <summary>An Xvfb server with a screen of the given size, on a free display number, stopped when disposed.</summary>
public sealed class Display : IDisposable
{
    private readonly Process _server;

    private Display(string name, Process server)
    {
        Name = name;
        _server = server;
    }

    public string Name { get; }

    public static Display Open(int width, int height)
    {
        for (var attempt = 0; attempt < 50; attempt++)
        {
            var number = 31000 + Random.Shared.Next(0, 30000);
            // A lock or socket file marks the number as taken; skipping it still uses up an
            // attempt.
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(arg);
            }
            var server = Process.Start(start)!;
            // Both pipes are drained, since a server writing to a full pipe would block.
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    return new Display($":{number}", server);
                }
                // Waits up to 50 ms between looks at the socket, but returns at once if the server
                // exits, which ends the loop.
                server.WaitForExit(50);
            }
            if (!server.HasExited)
            {
                server.Kill();
            }
            server.Dispose();
        }
        throw new InvalidOperationException("Could not start Xvfb");
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }
}

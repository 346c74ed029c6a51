/*
 * Starts X11 programs on one display by setting DISPLAY for each child alone, so the test process
 * keeps its own environment. Long-running programs are started and later stopped by the caller;
 * xdotool commands run to their end and hand back their output.
 */
using System.Diagnostics;

namespace ShortOrder.Tests.Desktop;

/// <summary>The X11 tools a window test drives the window with, run on one display.</summary>
public sealed class WindowTools(string display)
{
    public static string? Find(string tool) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, tool))
        .FirstOrDefault(File.Exists);

    /// <summary>Starts a program on the display; the caller stops it.</summary>
    public Process Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        var process = Process.Start(start)!;
        // Draining both pipes in the background keeps a talkative program from blocking on a full
        // one.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Runs xdotool and returns what it printed; fails when it fails.</summary>
    public string XDoTool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        // Both reads begin before the wait, since xdotool could otherwise stall on a full pipe and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }
        if (process.ExitCode != 0)
        {
            // WindowRobustnessTests retries focusing on this exception type; the TimeoutException
            // above ends the test instead.
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {error.Result}");
        }
        return output.Result.Trim();
    }

    public static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            // Children go too, so nothing the program launched outlives the test.
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}

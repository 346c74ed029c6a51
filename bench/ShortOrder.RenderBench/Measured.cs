using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace ShortOrder.RenderBench;

/// <summary>
/// Runs one program and reports its wall time and its peak memory: the bench's own child process does this,
/// so the operating system's count of its children's largest memory is this one program's.
/// </summary>
public static partial class Measured
{
    private const int Children = -1;

    public static int Run(string[] command)
    {
        var start = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in command.Skip(1))
        {
            start.ArgumentList.Add(arg);
        }
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var wall = clock.Elapsed.TotalSeconds;
        Span<long> usage = stackalloc long[18];
        _ = GetRusage(Children, ref MemoryMarshal.GetReference(usage));
        // ru_maxrss follows the two time values (two longs each) and is in kilobytes.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wall={wall} peak={usage[4] * 1024} exit={process.ExitCode}"));
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine(output.Result + error.Result);
        }
        return 0;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetRusage(int who, ref long usage);
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ShortOrder.RenderBench;

/// <summary>
/// The game as players and developers start it, made fresh for the run: the download (published for this
/// system, compiled ahead of time, its pictures shipped beside it) and the JIT build that `dotnet run` starts.
/// </summary>
public sealed record GameBuilds(string Download, string Jit)
{
    public static GameBuilds Make(string work, TextWriter output)
    {
        var project = Path.Combine(RepositoryRoot(), "src", "ShortOrder.Desktop");
        var download = Path.Combine(work, "download");
        var jit = Path.Combine(work, "jit");
        output.WriteLine("Publishing the download and building the game for dotnet run.");
        Dotnet("publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "-o", download, "-nologo", "-v", "quiet");
        Dotnet("build", project, "-c", "Release", "-o", jit, "-nologo", "-v", "quiet");
        return new GameBuilds(Program(download), Program(jit));
    }

    /// <summary>Bytes in the download's folder, all of it, and in its shipped pictures.</summary>
    public (long All, long Art) DownloadSize()
    {
        var folder = Path.GetDirectoryName(Download)!;
        static long Size(string path) => Directory.Exists(path) ? Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) : 0;
        return (Size(folder), Size(Path.Combine(folder, "art")));
    }

    private static string Program(string folder) => Path.Combine(folder, OperatingSystem.IsWindows() ? "ShortOrder.exe" : "ShortOrder");

    private static void Dotnet(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet {string.Join(' ', args)} failed: {output} {error.Result}");
        }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ShortOrder.sln")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException($"No ShortOrder.sln above {AppContext.BaseDirectory}");
    }
}

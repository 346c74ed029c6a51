/*
 * Checks what opening the desktop services does to a log left by an earlier run. Each test puts a
 * log file in a temporary folder, opens the services, writes one line and reads the files back.
 */
using ShortOrder.Desktop.Hosting;

namespace ShortOrder.Tests.Desktop;

/// <summary>The desktop's save file and log in the data folder.</summary>
public sealed class DesktopServicesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("shortorder-services-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_log_grown_too_large_is_kept_as_the_old_one_and_a_new_log_begins()
    {
        var log = Path.Combine(_folder, DesktopServices.LogFileName);
        File.WriteAllBytes(log, new byte[3 * 1024 * 1024]);

        // The services are disposed before the asserts, so the log is closed by the time it is
        // read.
        using (var services = DesktopServices.Open("ShortOrder", _folder))
        {
            services.Log.Info("started");
        }

        // The old file keeps its full 3 MiB, which shows it was moved whole and not trimmed.
        Assert.Equal(3 * 1024 * 1024, new FileInfo(log + ".old").Length);
        Assert.Contains("started", File.ReadAllText(log));
        Assert.True(new FileInfo(log).Length < 1024);
    }

    [Fact]
    public void A_small_log_goes_on_from_where_it_was()
    {
        var log = Path.Combine(_folder, DesktopServices.LogFileName);
        File.WriteAllText(log, "earlier run\n");

        using (var services = DesktopServices.Open("ShortOrder", _folder))
        {
            services.Log.Info("this run");
        }

        var text = File.ReadAllText(log);
        Assert.StartsWith("earlier run", text);
        Assert.Contains("this run", text);
        Assert.False(File.Exists(log + ".old"));
    }
}

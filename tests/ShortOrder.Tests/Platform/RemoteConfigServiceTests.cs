/*
 * Drives RemoteConfigService with a JSON file in a temporary folder and a clock that the test
 * moves by hand. The order of calls matters: defaults are set first, FetchAsync reads the file,
 * and only ActivateAsync lets GetValue see what was fetched. A fetch that fails throws and also
 * leaves its status and reason in Info, and the tests check both.
 */
using ShortOrder.Platform.RemoteConfiguration;
using ShortOrder.Platform.Services;

namespace ShortOrder.Tests.Platform;

/// <summary>The simulated remote configuration: defaults until fetched values are activated, a bad file leaves the defaults, and fetches are throttled.</summary>
public sealed class RemoteConfigServiceTests
{
    /// <summary>
    /// Time stands still until a test sets UtcNow, so the throttling window can be checked to the
    /// exact moment.
    /// </summary>
    private sealed class FixedTime : ITimeOfDay
    {
        public DateTime UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    }

    private static readonly Dictionary<string, object> Defaults = new() { ["OpenAd"] = true, ["AdDelay"] = 60, ["AdIds"] = "{}" };

    [Fact]
    public async Task Fetched_values_win_over_the_defaults_only_once_activated()
    {
        using var folder = new TempFolder();
        // Each value differs from its default, so one left unreplaced would show. AdDelay goes
        // from the whole number 60 to 12.5, and AdIds is JSON kept inside a string.
        File.WriteAllText(folder.File("remote.json"), """{ "OpenAd": false, "AdDelay": 12.5, "AdIds": "{\"_inter\":[]}" }""");
        var service = new RemoteConfigService(folder.File("remote.json"), new FixedTime());
        await service.SetDefaultsAsync(Defaults);

        await service.FetchAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(FetchStatus.Success, service.Info.LastFetchStatus);
        // The fetch has succeeded, yet the default true still answers; the fetched false appears
        // only after activation.
        Assert.True(service.GetValue("OpenAd").BooleanValue);
        Assert.True(await service.ActivateAsync());
        Assert.False(service.GetValue("OpenAd").BooleanValue);
        Assert.Equal(12.5, service.GetValue("AdDelay").DoubleValue);
        Assert.Equal("{\"_inter\":[]}", service.GetValue("AdIds").StringValue);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public async Task A_file_that_cannot_be_read_faults_the_fetch_and_leaves_the_defaults(string? content)
    {
        using var folder = new TempFolder();
        // Null stands for a file that does not exist, so nothing is written in that case.
        if (content is not null)
        {
            File.WriteAllText(folder.File("remote.json"), content);
        }
        var service = new RemoteConfigService(folder.File("remote.json"), new FixedTime());
        await service.SetDefaultsAsync(Defaults);

        await Assert.ThrowsAnyAsync<Exception>(() => service.FetchAsync(TimeSpan.FromMinutes(1)));
        Assert.Equal((FetchStatus.Failure, FetchFailureReason.Error), (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));
        // Activating after a failed fetch has nothing new to bring in and must not disturb the
        // defaults.
        await service.ActivateAsync();
        Assert.Equal(60, service.GetValue("AdDelay").DoubleValue);
    }

    [Fact]
    public async Task Fetches_beyond_the_minute_s_allowance_are_throttled_until_the_first_is_a_minute_old()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("remote.json"), "{}");
        var clock = new FixedTime();
        var service = new RemoteConfigService(folder.File("remote.json"), clock);
        var start = clock.UtcNow;
        // Fetches go out at 0 s, 1 s, 2 s and so on from the start. The one after the loop comes
        // FetchesPerMinute seconds in, so that number must stay below 60 for the first fetch to
        // still count against it.
        for (var i = 0; i < RemoteConfigService.FetchesPerMinute; i++)
        {
            await service.FetchAsync(TimeSpan.Zero);
            clock.UtcNow += TimeSpan.FromSeconds(1);
        }

        await Assert.ThrowsAnyAsync<Exception>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Equal((FetchStatus.Failure, FetchFailureReason.Throttled), (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));
        // The wait is counted from the oldest fetch in the window, not from the refused one.
        Assert.Equal(start + TimeSpan.FromMinutes(1), service.Info.ThrottledEndTime);
        // This is 60.6 s after the start: the fetch at 0 s has left the window, while the one at 1
        // s is 59.6 s old and still counts. One place is therefore enough for the next fetch.
        clock.UtcNow = start + TimeSpan.FromMinutes(1.01);
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(FetchStatus.Success, service.Info.LastFetchStatus);
    }
}

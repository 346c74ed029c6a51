/*
 * Starts the real desktop program on replay files and judges it by its exit code, error text, log,
 * picture and data folder. Record makes the file by playing level 3 in process with a scripted
 * player and writing the recording with ReplayCodec. One test plays it to the end in a window on a
 * virtual display; the other feeds in an altered file and a missing one, which must be refused.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Game.Core;
using ShortOrder.Platform.Replays;
using ShortOrder.TestKit;
using ShortOrder.TestKit.Playing;

namespace ShortOrder.Tests.Desktop;

/// <summary>A recorded level played back by the real program, in the window; a replay it cannot play is refused in one line.</summary>
public sealed class ReplayWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("shortorder-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData(4)]
    public void A_recorded_level_plays_back_in_the_window_to_the_recorded_end_leaving_the_save_alone(int speed)
    {
        using var display = VirtualDisplay.Open();
        var file = Record();
        var data = Path.Combine(_folder, "data");
        var shot = Path.Combine(_folder, "replay.png");

        // The picture is taken after 20 seconds, which at speed 4 covers about 80 recorded ones.
        // The level must be over by then, as the log is searched for its verdict once the program
        // has ended.
        var result = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(120),
            "--data-dir", data, "--replay", file, "--speed", speed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--after", "20");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Error}");
        Assert.Contains("The replay of level 3 ended as the level did: passed", File.ReadAllText(Path.Combine(data, "shortorder.log")));
        Assert.True(PngFile.Read(shot).DistinctColours > 2000);
        // The recorded game had coins in its own store, so finding that key here would mean the
        // playback had written into the player's save.
        Assert.DoesNotContain("TotalCoins", File.ReadAllText(Path.Combine(data, "preferences.json")));
        Assert.False(Directory.Exists(Path.Combine(data, "replays")), "a replay played back is not kept again");
    }

    [Fact]
    public void A_replay_the_program_cannot_play_is_refused_in_one_line()
    {
        var other = Path.Combine(_folder, "other.replay");
        var bytes = File.ReadAllBytes(Record());
        // The build's name follows the mark and the format in the plain header: one letter of it changed.
        var at = Array.IndexOf(bytes, (byte)',');
        // Flipping the lowest bit always changes the byte and keeps the file's length, so the rest
        // of the file stays as written.
        bytes[at - 1] ^= 1;
        File.WriteAllBytes(other, bytes);

        foreach (var (path, says) in new[] { (other, "made by another version of the game"), (Path.Combine(_folder, "none.replay"), "cannot be read") })
        {
            var result = DesktopProgram.Run(new Dictionary<string, string?>(), TimeSpan.FromSeconds(60), "--data-dir", Path.Combine(_folder, "data"), "--replay", path);

            // A replay that cannot be played exits with 1, apart from the usage code given for a
            // bad command line.
            Assert.Equal(1, result.ExitCode);
            Assert.Contains(says, result.Error);
            Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
    }

    private string Record()
    {
        var store = ScriptedPlayer.StoreJustUnlocked(3);
        // The coins go in before the driver takes the store, so they are there when the shopper
        // buys in the market after play.
        store.SetInt(PrefKeys.TotalCoins.Key, 900);
        var driver = new GameDriver(seed: 6, store);
        GameScenes.Register(driver.World);
        GameScenes.StartServicesWithoutConsent(driver.World);
        // The menus are loaded and given 1.5 seconds before the level opens over them, so the
        // recording starts from a game already running.
        LevelLauncher.LoadMenus(driver.World);
        driver.Advance(1.5);
        LevelLauncher.OpenOverMenus(3);
        ScriptedPlayer.PlayOpenLevel(driver, 6, afterPlay: gameplay => new Shopper(driver).BuyInMarket(gameplay));
        var path = Path.Combine(_folder, "level3.replay");
        File.WriteAllBytes(path, ReplayCodec.Write(((MemoryReplayShelf)driver.World.ReplayShelf).Replays[^1]));
        return path;
    }
}

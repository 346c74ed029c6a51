/*
 * Runs GamesClient on a JSON file in a temporary folder. What was kept is judged by a second
 * client opened on the same path, and the result of each call by the booleans handed to its
 * callback, in call order.
 */
using ShortOrder.Platform.GameServices;
using ShortOrder.Platform.Services;

namespace ShortOrder.Tests.Platform;

/// <summary>The simulated game-services client keeps the signed-in user's progress in its file, and takes no report without a sign-in.</summary>
public sealed class GamesClientTests
{
    [Fact]
    public void Progress_and_best_scores_outlive_the_client_and_only_rise()
    {
        using var folder = new TempFolder();
        var path = folder.File("games.json");
        var client = new GamesClient(path, "sam", new MemoryLog());
        var outcomes = new List<bool>();

        // Reported before signing in, which gives the only false in the list of outcomes.
        client.ReportScore(10, "board", outcomes.Add);
        client.Authenticate(outcomes.Add);
        client.ReportScore(30, "board", outcomes.Add);
        // A lower report counts as a success but changes nothing: 20 after 30 leaves 30, and
        // progress 0 after 100 leaves 100.
        client.ReportScore(20, "board", outcomes.Add);
        client.ReportProgress("first", 100, outcomes.Add);
        client.ReportProgress("first", 0, outcomes.Add);
        // Progress of 0 on a new name still creates its entry, which the lookup in the second
        // client needs.
        client.ReportProgress("hidden", 0, outcomes.Add);

        Assert.Equal([false, true, true, true, true, true, true], outcomes);
        var again = new GamesClient(path, "sam", new MemoryLog());
        Assert.Equal(30, again.Scores["board"]);
        Assert.Equal(100, again.Achievements["first"]);
        Assert.Equal(0, again.Achievements["hidden"]);
        Assert.Equal("", again.UserName);
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_in_one_line_and_the_client_starts_empty()
    {
        using var folder = new TempFolder();
        var path = folder.File("games.json");
        // Well-formed JSON with text where a number belongs, so a wrong type alone is enough to
        // have the file set aside.
        File.WriteAllText(path, "{ \"Scores\": { \"board\": \"many\" } }");
        var log = new MemoryLog();

        var client = new GamesClient(path, "sam", log);

        Assert.Empty(client.Scores);
        var line = Assert.Single(log.Lines);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "games.json.unreadable-*"));
        Assert.Contains(aside, line.Message, StringComparison.Ordinal);
    }
}

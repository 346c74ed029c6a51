/*
 * Checks what a write leaves on disk when it cannot succeed and when two stores save to one path
 * at once. The first test blocks the target and inspects the failure text SafeFiles.Write returns;
 * the second runs two writer tasks against a loop that keeps opening the same file. Both also
 * search for files with SafeFiles.TemporaryEnding, since none may outlast its write.
 */
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Tests.Platform;

/// <summary>The file layer's writes: whole or not at all, never in the way of the next one, never torn for a reader.</summary>
public sealed class SafeFilesTests
{
    [Theory]
    [InlineData("a folder in the file's place")]
    [InlineData("a file where its folder goes")]
    public void A_write_that_cannot_be_made_says_why_and_leaves_no_temporary_behind(string what)
    {
        using var folder = new TempFolder();
        // In the second case a-file is a plain file, so the folder that elements.tsv needs cannot
        // be created.
        var path = what == "a folder in the file's place" ? folder.File("elements.tsv") : Path.Combine(folder.File("a-file"), "elements.tsv");
        if (what == "a folder in the file's place")
        {
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }
        else
        {
            File.WriteAllText(folder.File("a-file"), "kept");
        }

        var failure = SafeFiles.Write(path, "screen\n"u8.ToArray());

        Assert.NotNull(failure);
        Assert.DoesNotContain('\n', failure);
        Assert.Empty(Directory.GetFiles(folder.Path, "*" + SafeFiles.TemporaryEnding, SearchOption.AllDirectories));
        Assert.True(what != "a folder in the file's place" || Directory.Exists(Path.Combine(path, "inside")));
    }

    [Fact]
    public async Task Two_stores_writing_one_file_at_once_never_leave_a_reader_a_torn_one()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        // 65,536 characters make each save large enough that a write made in place could be caught
        // half done.
        var big = new string('x', 64 * 1024);

        async Task Writer(int id)
        {
            await Task.Yield();
            var store = JsonFilePreferences.Open(path, new MemoryLog());
            for (var i = 0; i < 60; i++)
            {
                store.SetString("Filler", big);
                store.SetInt("Writer", id * 1000 + i);
                store.Save();
            }
        }

        var log = new MemoryLog();
        var writers = Task.WhenAll(Task.Run(() => Writer(1)), Task.Run(() => Writer(2)));
        var reads = 0;
        // Asking for at least one read keeps the loop going even if both writers finish before the
        // reader first finds the file.
        while (!writers.IsCompleted || reads == 0)
        {
            if (File.Exists(path))
            {
                JsonFilePreferences.Open(path, log);
                reads++;
            }
            await Task.Yield();
        }
        await writers;

        // Open logs a file it cannot read, so an empty log means that each read found a whole one.
        Assert.Empty(log.Lines);
        Assert.True(reads > 0);
        Assert.Empty(Directory.GetFiles(folder.Path, "*" + SafeFiles.TemporaryEnding));
    }
}

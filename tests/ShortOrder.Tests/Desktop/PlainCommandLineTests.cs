/*
 * Holds PlainCommandLine.Read against the full LaunchOptionsParser. Lines from PlainLines must
 * give settings equal to the parser's, and lines from OtherLines must give null, which leaves them
 * to the parser. A change to how either one reads a plain line fails here until both agree again.
 */
using ShortOrder.Desktop.Options;

namespace ShortOrder.Tests.Desktop;

/// <summary>The plain command lines read without the parser: the parser's own options for them, and every other line left to it.</summary>
public sealed class PlainCommandLineTests
{
    public static TheoryData<string[]> PlainLines() => new()
    {
        Array.Empty<string>(),
        new[] { "--fullscreen" },
        new[] { "--data-dir", "saves" },
        new[] { "--data-dir", "/tmp/so data", "--fullscreen" },
        new[] { "--data-dir", "d", "--screenshot", "shot.png", "--after", "0" },
        new[] { "--after", "0.5", "--screenshot", "Shot.PNG" },
        new[] { "--screenshot", "s.png", "--after", "1e1", "--fullscreen", "--data-dir", "@d" },
        new[] { "--screenshot", "s.png", "--after", "+2" },
    };

    // Faults, options it does not read, and spellings the parser reads in its own way.
    public static TheoryData<string[]> OtherLines() => new()
    {
        new[] { "--after", "0" },
        new[] { "--screenshot", "s.jpg" },
        new[] { "--screenshot", "s.png", "--after", "-1" },
        new[] { "--screenshot", "s.png", "--after", "NaN" },
        new[] { "--screenshot", "s.png", "--after", "1,5" },
        new[] { "--data-dir" },
        new[] { "--data-dir", "" },
        new[] { "--data-dir", "--fullscreen" },
        new[] { "--data-dir", "a", "--data-dir", "b" },
        new[] { "--fullscreen", "--fullscreen" },
        new[] { "--data-dir=saves" },
        new[] { "--fullscreen", "true" },
        new[] { "--Fullscreen" },
        new[] { "--level", "3" },
        new[] { "--levels" },
        new[] { "--help" },
        new[] { "--version" },
        new[] { "saves" },
        new[] { "--", "--fullscreen" },
    };

    [Theory]
    [MemberData(nameof(PlainLines))]
    public void A_plain_line_reads_as_the_parser_reads_it(string[] args)
    {
        var parsed = new LaunchOptionsParser().Parse(args, TextWriter.Null, TextWriter.Null, out var code);

        Assert.Equal(0, code);
        // Without this check a row that both readers refuse would pass below, since null equals
        // null.
        Assert.NotNull(parsed);
        Assert.Equal(parsed, PlainCommandLine.Read(args));
    }

    /// <summary>
    /// Null is no verdict on the line: "--level 3" is valid for the parser and "--after 0" alone is
    /// a fault, yet both give null.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherLines))]
    public void Any_other_line_is_left_to_the_parser(string[] args) => Assert.Null(PlainCommandLine.Read(args));
}

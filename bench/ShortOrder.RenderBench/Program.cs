/*
 * Picks a bench command by the first argument and returns its result as the exit code.
 * RenderReport passes the child commands' arguments by position, so their order here must match
 * its calls.
 */
using System.Globalization;
using ShortOrder.RenderBench;

// Without arguments: the whole table. The other commands are the child processes it runs.
return args.FirstOrDefault() switch
{
    null or "render" => RenderReport.Run(Console.Out),
    "start" => RenderReport.RunStart(Console.Out),
    "frames" => RenderReport.RunFrames(Console.Out),
    "game-frames" => GameFrames.Run(args[1] == "fullscreen", int.Parse(args[2], CultureInfo.InvariantCulture), args[3]),
    "bare-frames" => BareFrames.Run(args[1] == "fullscreen", int.Parse(args[2], CultureInfo.InvariantCulture), args[3], args[4] == "small", args.Length > 5 ? args[5] : ""),
    "bare-start" => BareStart.Run(args[1], args[2]),
    "campaign" => CampaignRuns.Run(),
    "measure" => Measured.Run(args[1..]),
    var other => Unknown(other),
};

// Exit code 2 and the text on standard error make RenderReport.Child throw with this message
// instead of parsing figures.
static int Unknown(string command)
{
    Console.Error.WriteLine($"Unknown command '{command}'. Run without arguments for the table, or with 'start' for its start-up rows.");
    return 2;
}

using System.Globalization;
using ShortOrder.Stress;

// The long checks that CI does not run: "kill [ROUNDS]" kills the real game while it saves,
// "soak [LEVELS] [SEED]" plays levels headless with a player who also taps at random,
// "cards [SEED]" counts the full-screen cards of a newcomer's first half hour.
static int Count(string[] args, int index, int fallback) =>
    args.Length > index && int.TryParse(args[index], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

return args.FirstOrDefault() switch
{
    "kill" => KillTest.Run(Count(args, 1, 200), Console.Out),
    "soak" => LongSoak.Run(Count(args, 1, 1000), Count(args, 2, 1), Console.Out),
    "cards" => NewcomerCards.Run(Count(args, 1, 1), Console.Out),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: ShortOrder.Stress kill [ROUNDS]       kills the real game while it saves (under a display: xvfb-run -a ...)");
    Console.Error.WriteLine("       ShortOrder.Stress soak [LEVELS] [SEED] plays levels headless with a player who also taps at random");
    Console.Error.WriteLine("       ShortOrder.Stress cards [SEED]          plays a newcomer's first half hour on the shipped ad network and counts its cards");
    return 2;
}

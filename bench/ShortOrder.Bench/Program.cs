using System.Globalization;
using BenchmarkDotNet.Running;
using ShortOrder.Bench.Campaign;

// "campaign" prints the scripted player's table over all levels; "campaign LEVEL SEED" reads one play back tap by tap.
if (args.Length > 0 && args[0] == "campaign")
{
    return args.Length == 3
        && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
        && int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
        ? CampaignReport.Trace(level, seed, Console.Out)
        : CampaignReport.Run(Console.Out);
}

BenchmarkSwitcher.FromAssembly(typeof(CampaignReport).Assembly).Run(args);
return 0;

using BenchmarkDotNet.Running;
using ShortOrder.Bench.Campaign;

if (args.Length > 0 && args[0] == "campaign")
{
    return CampaignReport.Run(Console.Out);
}

BenchmarkSwitcher.FromAssembly(typeof(CampaignReport).Assembly).Run(args);
return 0;

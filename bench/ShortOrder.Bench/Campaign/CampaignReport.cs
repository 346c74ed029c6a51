using System.Globalization;
using ShortOrder.TestKit;

namespace ShortOrder.Bench.Campaign;

/// <summary>
/// The campaign report: the campaigns from a fresh install, then every level from a fresh kitchen, and
/// the speed of the two together.
/// </summary>
public static class CampaignReport
{
    public static int Run(TextWriter output)
    {
        var campaigns = InOrderCampaign.Run(output);
        output.WriteLine();
        var levels = FreshKitchenTable.Run(output);
        var gameSeconds = InOrderCampaign.SessionSeconds(campaigns) + FreshKitchenTable.SessionSeconds(levels);
        var wall = (campaigns.Wall + levels.Wall).TotalSeconds;
        var c = CultureInfo.InvariantCulture;
        output.WriteLine();
        output.WriteLine(string.Format(
            c,
            "report: {0:0.0} h of the players' time in {1:0.0} s: {2:N0}x real time in total, {3:N0}x per core on {4} cores",
            gameSeconds / 3600,
            wall,
            gameSeconds / wall,
            gameSeconds / wall / Environment.ProcessorCount,
            Environment.ProcessorCount));
        return 0;
    }

    /// <summary>Plays one level with one seed and prints every tap with what the player saw before it.</summary>
    public static int Trace(int level, int seed, TextWriter output)
    {
        var player = new ScriptedPlayer(level, seed, ScriptedPlayer.StoreJustUnlocked(level)) { Trace = output.WriteLine };
        output.WriteLine(player.Play());
        return 0;
    }
}

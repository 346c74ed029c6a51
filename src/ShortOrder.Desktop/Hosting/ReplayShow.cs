using ShortOrder.Game.Builders;
using ShortOrder.Game.Play;
using ShortOrder.Platform;
using ShortOrder.Platform.Replays;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// A replay played in the window: a world of its own, its recorded frames played as fast as they were
/// played (or two or four times as fast), and once they are over a few seconds more without input, so
/// the pass panel's stars come up.
/// </summary>
public sealed class ReplayShow
{
    public const double CodaSeconds = 3;

    private const double CodaFrame = 1.0 / 60;

    // A window frame that took long (the window was dragged) plays no more than this many frames.
    private const int MostFramesAtOnce = 64;

    private double _coda;
    private double _due;

    private ReplayShow(World world, ReplayPlayer player, int speed)
    {
        World = world;
        Player = player;
        Speed = speed;
    }

    public World World { get; }

    public ReplayPlayer Player { get; }

    /// <summary>How many times as fast as it was played: 1, 2 or 4.</summary>
    public int Speed { get; set; }

    /// <summary>Whether it came to the recorded end, once it has played as far as the end was taken.</summary>
    public string? Verdict { get; private set; }

    public bool Finished => Player.Ended && _coda >= CodaSeconds;

    /// <summary>Opens the replay's level in a world of its own; null, with the reason, when it does not open.</summary>
    public static ReplayShow? Open(Replay replay, WorldServices services, int speed, out string? failure)
    {
        var world = new World(services);
        try
        {
            failure = null;
            return new ReplayShow(world, ReplayLauncher.Open(world, replay), speed);
        }
        catch (InvalidOperationException e)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>A frame of the window that took <paramref name="seconds"/>: the recorded frames that fall in it at the speed.</summary>
    public void Advance(double seconds)
    {
        _due += seconds * Speed;
        for (var played = 0; played < MostFramesAtOnce; played++)
        {
            var next = Player.Ended ? CodaFrame : Player.NextFrameSeconds;
            if (next > _due || Finished)
            {
                break;
            }
            _due -= next;
            if (!Player.Ended)
            {
                Player.StepFrame();
                if (Verdict is null && Player.Frame >= ReplayVerdict.JudgedAfter(Player.Replay))
                {
                    Verdict = ReplayVerdict.Of(World, Player.Replay);
                }
            }
            else
            {
                World.Step(CodaFrame);
                _coda += CodaFrame;
            }
        }
        _due = Math.Min(_due, 1);
    }

    /// <summary>The line over the picture: what plays and how to change it, then how it ended.</summary>
    public string Caption => Verdict ?? $"Replay of level {Player.Replay.Level} at {Speed}×   ·   1, 2, 4: speed   ·   Esc: leave";
}

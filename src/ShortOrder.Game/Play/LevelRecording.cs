using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using ShortOrder.Game.Core;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.Timing;

namespace ShortOrder.Game.Play;

/// <summary>
/// Records the level its screen copy plays, from the moment the copy comes to life: the replay is kept
/// (on the world's shelf) each time a result panel opens and when the level is left, and the pass panel
/// offers it to watch. In a world that plays a replay it puts back what the level found instead, and
/// keeps nothing.
/// </summary>
public sealed class LevelRecording : Behaviour
{
    /// <summary>The outcome's names, as the replay file keeps them.</summary>
    public const string Passed = "passed", Stars = "stars", Coins = "coins", Save = "save";

    /// <summary>The outcome's name of the frame it was taken after: a run kept on leaving goes on past it.</summary>
    public const string JudgedAt = "frame";

    // Values of the running game, not in the save, that a level reads.
    private const string RateUsCount = "rateUsCount";

    /// <summary>The session's name of the ad cards' turn (their texts go by it).</summary>
    public const string AdTurn = "adTurn";

    /// <summary>The session's names of a full-screen card that was up when the level began: when it came up, and whether it was rewarded (1).</summary>
    public const string CardShownAt = "cardShownAt", CardRewarded = "cardRewarded";

    /// <summary>The session's name of the real time (in clock ticks) of the last full-screen ad under the frequency cap.</summary>
    public const string CappedAdAt = "cappedAdAt";

    private static readonly Lazy<string> _build = new(MakeBuild);

    private bool _resultShown;

    /// <summary>Names this build: its version and the identity of its rules' code, which changes with every change to it.</summary>
    public static string Build => _build.Value;

    /// <summary>The run as it was kept last (at a result panel, or on leaving), if it was.</summary>
    public Replay? LastRun { get; private set; }

    private Replay? _recording;

    /// <summary>The level this is the recording of, handed over by the screen's builder.</summary>
    public Gameplay? Level;

    protected override void OnCreated()
    {
        var game = GameManager.Instance;
        var ads = World.Ads.Presenter as HousePresenter;
        if (World.Replays.Playing is { } playing)
        {
            if (game is not null)
            {
                game.rateUsCount = SessionValue(playing, RateUsCount, game.rateUsCount);
            }
            if (ads is not null)
            {
                ads.Turn = SessionValue(playing, AdTurn, ads.Turn);
            }
        }
        var session = new Dictionary<string, long>
        {
            [RateUsCount] = game?.rateUsCount ?? 0,
            [AdTurn] = ads?.Turn ?? 0,
        };
        if (World.Ads.LastCappedImpression is { } capped)
        {
            session[CappedAdAt] = GameClock.ToTicks(capped);
        }
        if (ads?.Card is { Showing: { } showing } card)
        {
            session[CardShownAt] = card.ShownAt;
            session[CardRewarded] = showing.Rewarded ? 1 : 0;
        }
        _recording = World.Replays.Begin(Build, ChosenLevel(game), session);
    }

    protected override void OnFrame()
    {
        var shown = Level is { } level && (level.levelPass.ActiveSelf || level.levelFail.ActiveSelf);
        if (shown && !_resultShown)
        {
            Keep(withOutcome: true);
        }
        _resultShown = shown;
    }

    protected override void OnDestroyed()
    {
        if (KeepIfNewer())
        {
            World.Replays.Stop();
        }
    }

    /// <summary>The game is closing with a level open: its run so far is kept as it stands.</summary>
    public static void KeepOpenLevels(World world)
    {
        world.MakeCurrent();
        foreach (var level in world.FindAll<LevelRecording>(includeHidden: true))
        {
            level.KeepIfNewer();
        }
    }

    // Only while the recording is still this level's: a level begun meanwhile records its own.
    private bool KeepIfNewer()
    {
        if (!ReferenceEquals(World.Replays.Current, _recording))
        {
            return false;
        }
        if (LastRun is null || _recording!.Frames.Count > LastRun.Frames.Count)
        {
            Keep(withOutcome: false);
        }
        return true;
    }

    /// <summary>A count the replay kept of the running game, as the game can hold it (0 or more), or <paramref name="otherwise"/> when it kept none.</summary>
    public static int SessionValue(Replay replay, string name, int otherwise) =>
        replay.Session.TryGetValue(name, out var value) ? (int)Math.Clamp(value, 0, int.MaxValue) : otherwise;

    /// <summary>The pass panel's "Watch replay": plays the run just played.</summary>
    public void Watch()
    {
        if ((LastRun ?? World.Replays.Current?.Copy()) is { } run)
        {
            World.ReplayShelf.Watch(run);
        }
    }

    /// <summary>What a level came to, by the names the replay keeps: passed or not, the stars shown, the balance and the save's digest.</summary>
    public static List<(string Name, string Value)> OutcomeOf(World world)
    {
        var level = Gameplay.instance;
        var stars = level is null ? 0 : new[] { level.starOne, level.starTwo, level.starThree }.Count(s => s.ActiveSelf);
        return
        [
            (Passed, level is { levelPass.ActiveSelf: true } ? "yes" : "no"),
            (Stars, stars.ToString(CultureInfo.InvariantCulture)),
            (Coins, PrefKeys.TotalCoins.Get().ToString(CultureInfo.InvariantCulture)),
            (Save, SaveDigest(world.Preferences.Snapshot)),
        ];
    }

    /// <summary>A short digest of every stored value, so two saves can be told equal or not at a glance.</summary>
    public static string SaveDigest(IReadOnlyDictionary<string, PreferenceValue> save)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in save.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            text.Append(key).Append('=').Append(value.Type).Append(':')
                .Append(value.Int.ToString(CultureInfo.InvariantCulture)).Append(':')
                .Append(value.Float.ToString("R", CultureInfo.InvariantCulture)).Append(':')
                .Append(value.Text).Append('\n');
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())), 0, 8);
    }

    private void Keep(bool withOutcome)
    {
        if (World.Replays.Current is not { } current)
        {
            return;
        }
        var run = current.Copy();
        if (withOutcome)
        {
            run.Outcome.AddRange(OutcomeOf(World));
            run.Outcome.Add((JudgedAt, run.Frames.Count.ToString(CultureInfo.InvariantCulture)));
        }
        else if (LastRun is not null)
        {
            run.Outcome.AddRange(LastRun.Outcome);
        }
        LastRun = run;
        if (World.Replays.Playing is null)
        {
            World.ReplayShelf.Keep(run);
        }
    }

    private static int ChosenLevel(GameManager? game) =>
        game?.selectedLevel?.GetComponent<LevelProperties>() is { } data ? data.levelNumber : game?.currentLevel ?? 0;

    private static string MakeBuild()
    {
        var rules = typeof(LevelRecording).Assembly;
        var version = rules.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "?";
        var plus = version.IndexOf('+');
        if (plus >= 0 && version.Length > plus + 8)
        {
            version = version[..(plus + 8)];
        }
        var code = rules.ManifestModule.ModuleVersionId.ToString() + typeof(World).Assembly.ManifestModule.ModuleVersionId;
        return $"{version}, rules {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(code)), 0, 4).ToLowerInvariant()}";
    }
}

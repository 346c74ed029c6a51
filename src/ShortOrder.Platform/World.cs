using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.GameServices;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.RemoteConfiguration;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

namespace ShortOrder.Platform;

/// <summary>
/// One running game: its clock and scheduler, scenes, services and the class-wide state of the game.
/// Every test makes its own world, so worlds run side by side on different threads.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? _current;

    private readonly List<Behaviour> _framed = new();
    private readonly List<Behaviour> _toStart = new();
    private readonly List<Component> _pendingAwake = new();
    private readonly List<DrawItem> _drawn = new();
    private readonly PadReader _padReader = new();
    private int _buildDepth;

    public World(WorldServices? services = null)
    {
        services ??= new WorldServices();
        Clock = new GameClock();
        Scheduler = new Scheduler(Clock);
        Scenes = new SceneManager(this);
        Preferences = services.Preferences ?? new MemoryPreferences();
        Random = services.Random ?? new RandomSource(services.Seed);
        Replays = new ReplayRecorder(this);
        ReplayShelf = services.ReplayShelf ?? new MemoryReplayShelf();
        Log = services.Log ?? new MemoryLog();
        Audio = services.Audio ?? new HeadlessAudioDevice(() => Clock.RealTime);
        Urls = services.Urls ?? new RecordingUrlOpener();
        TimeOfDay = new JournalTimeOfDay(services.TimeOfDay ?? new SystemTimeOfDay(), Replays);
        Ads = new AdNetwork(services.AdNetwork ?? new AdNetworkSettings(), () => Clock.RealTime);
        RemoteConfig = new RemoteConfigService(services.RemoteConfigFile, TimeOfDay);
        Games = services.Games ?? new GamesClient(null, "Player", Log);
        Display = services.Display ?? new HeadlessDisplay();
        Mixer = new AudioMixer(Audio);
        Gamepad = services.Gamepad;
        Pointer = new Pointer(this);
        Input = new InputState(Replays);
        KeyFocus = new KeyFocus(this);
        _current = this;
    }

    /// <summary>The world the calling thread works on: the one made or stepped last on this thread.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running on this thread");

    public static World? CurrentOrNull => _current;

    public GameClock Clock { get; }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public IPreferences Preferences { get; }

    public RandomSource Random { get; }

    public ILog Log { get; }

    public IAudioDevice Audio { get; }

    /// <summary>The music and sound levels every audio source plays at; the game sets them from its settings.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The window's full screen and frame pacing, as the host offers them.</summary>
    public IDisplay Display { get; }

    public IUrlOpener Urls { get; }

    public ITimeOfDay TimeOfDay { get; }

    /// <summary>The advertising network; its reports are handed out on the main loop every frame.</summary>
    public AdNetwork Ads { get; }

    public RemoteConfigService RemoteConfig { get; }

    public GamesClient Games { get; }

    public InputState Input { get; }

    /// <summary>The level being recorded, or the replay being played.</summary>
    public ReplayRecorder Replays { get; }

    public IReplayShelf ReplayShelf { get; }

    /// <summary>Runs at the end of every frame, once the frame's hooks have run.</summary>
    public event Action? FrameEnded;

    /// <summary>The frame being run, if one is: where both clocks stood at its start, its real length and time scale.</summary>
    internal (long Ticks, long RealTicks, long Length, double TimeScale)? FrameInProgress { get; private set; }

    /// <summary>The pad read into <see cref="Input"/> at the start of every frame, if there is one.</summary>
    public IGamepad? Gamepad { get; }

    /// <summary>Taps: the host hands over pointer moves, presses and releases in canvas coordinates.</summary>
    public Pointer Pointer { get; }

    /// <summary>The menu control the arrow keys have reached, and its ring.</summary>
    public KeyFocus KeyFocus { get; }

    /// <summary>The text input the keyboard types into.</summary>
    public TextFocus TextFocus { get; } = new();

    /// <summary>What was drawn last, in drawing order (see <see cref="CollectDrawn"/>).</summary>
    public IReadOnlyList<DrawItem> Drawn => _drawn;

    /// <summary>Class-wide fields of the game (instances, flags), one set per world.</summary>
    public ClassState Statics { get; } = new();

    public bool QuitRequested { get; private set; }

    /// <summary>Makes this world the current one of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Defers lifecycle hooks of objects built inside the scope until the scope ends.</summary>
    public IDisposable BeginBuild()
    {
        _current = this;
        _buildDepth++;
        return new BuildScope(this);
    }

    /// <summary>One frame: start what is new, advance time running due calls, then every-frame hooks.</summary>
    public void Step(double realSeconds)
    {
        _current = this;
        // The pad's presses are the host's input for this frame, as keys pressed before it are.
        if (Gamepad is { } pad)
        {
            _padReader.Read(pad, Input, realSeconds);
        }
        var outer = FrameInProgress;
        if (outer is null)
        {
            Replays.NoteFrame(realSeconds);
        }
        FrameInProgress = (Clock.Ticks, Clock.RealTicks, GameClock.ToTicks(realSeconds), Clock.TimeScale);
        try
        {
            RunFrame(realSeconds);
        }
        finally
        {
            FrameInProgress = outer;
        }
        FrameEnded?.Invoke();
    }

    private void RunFrame(double realSeconds)
    {
        KeyFocus.Read(Input);
        // Rewards a network reported since the last frame arrive now, at the same point of every frame.
        Ads.WaitForRewardReports();
        RunStarts();
        Scheduler.Advance(realSeconds);
        Ads.Deliver();
        RunStarts();
        Scheduler.RunNextFrameRoutines();
        var count = _framed.Count;
        for (var i = 0; i < count && i < _framed.Count; i++)
        {
            var behaviour = _framed[i];
            if (behaviour.IsActiveAndEnabled && behaviour.Started)
            {
                behaviour.OnFrame();
            }
        }
        _framed.RemoveAll(b => b.Object.IsDestroyed);
        Input.EndFrame();
        Scenes.ProcessPending();
    }

    /// <summary>Collects the shown objects in drawing order as the frame to draw: the host draws this list,
    /// and the pointer hit-tests it until the next one, so a tap reaches what the player saw on top.</summary>
    public IReadOnlyList<DrawItem> CollectDrawn()
    {
        Replays.Note(ReplayInputKind.Collect);
        DrawList.Collect(this, _drawn);
        return _drawn;
    }

    /// <summary>The first shown object with this name in the loaded scenes.</summary>
    public SceneObject? Find(string name, bool includeHidden = false) => FindFirst(o => o.Name == name, includeHidden);

    /// <summary>The first object carrying this tag in the loaded scenes, shown or not when asked.</summary>
    public SceneObject? FindWithTag(string tag, bool includeHidden = false) => FindFirst(o => o.Tag == tag, includeHidden);

    private SceneObject? FindFirst(Func<SceneObject, bool> match, bool includeHidden)
    {
        foreach (var root in AllRoots())
        {
            var found = FindFirst(root, match, includeHidden);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type T in the loaded scenes, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeHidden = false) where T : class
    {
        var result = new List<T>();
        foreach (var root in AllRoots())
        {
            result.AddRange(root.GetComponentsInChildren<T>(includeHidden));
        }
        return result;
    }

    public IEnumerable<SceneObject> AllRoots() => Scenes.Active.Roots.Concat(Scenes.Persistent.Roots).ToArray();

    /// <summary>Asks the host to close; the preferences are saved first.</summary>
    public void Quit()
    {
        Preferences.Save();
        QuitRequested = true;
    }

    /// <summary>The host tells the game that it went to the background (true) or came back to the front (false).</summary>
    public void NotifyApplicationPause(bool paused)
    {
        _current = this;
        Replays.Note(ReplayInputKind.Background, code: paused ? 1 : 0);
        foreach (var behaviour in FindAll<Behaviour>())
        {
            behaviour.OnApplicationPause(paused);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (_buildDepth > 0)
        {
            _pendingAwake.Add(component);
            return;
        }
        if (component.Object.ActiveInHierarchy)
        {
            OnComponentShown(component);
        }
    }

    internal void OnComponentShown(Component component)
    {
        if (_buildDepth > 0 && !component.Awakened)
        {
            if (!_pendingAwake.Contains(component))
            {
                _pendingAwake.Add(component);
            }
            return;
        }
        if (!component.Awakened)
        {
            component.Awakened = true;
            if (component is Behaviour created)
            {
                if (created.HasFrameHook)
                {
                    _framed.Add(created);
                }
                created.OnCreated();
            }
        }
        if (component is Behaviour b && !b.ShownCalled && b.Enabled && b.Object.ActiveInHierarchy && !b.Object.IsDestroyed)
        {
            b.ShownCalled = true;
            b.OnShown();
            if (!b.Started && !_toStart.Contains(b))
            {
                _toStart.Add(b);
            }
        }
    }

    internal void OnComponentHidden(Component component)
    {
        if (component is Behaviour b && b.ShownCalled)
        {
            b.ShownCalled = false;
            Scheduler.DropRoutines(b);
            b.OnHidden();
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour behaviour)
    {
        if (!behaviour.Awakened || !behaviour.Object.ActiveInHierarchy)
        {
            return;
        }
        if (behaviour.Enabled)
        {
            OnComponentShown(behaviour);
        }
        else
        {
            OnComponentHidden(behaviour);
        }
    }

    internal void OnComponentDestroyed(Component component)
    {
        if (component is Behaviour b)
        {
            Scheduler.CancelAll(b);
            Scheduler.DropRoutines(b);
            _toStart.Remove(b);
            if (b.Awakened)
            {
                b.OnDestroyed();
            }
        }
    }

    private void EndBuild()
    {
        _buildDepth--;
        if (_buildDepth > 0)
        {
            return;
        }
        var pending = _pendingAwake.ToArray();
        _pendingAwake.Clear();
        foreach (var component in pending)
        {
            if (!component.Object.IsDestroyed && component.Object.ActiveInHierarchy)
            {
                OnComponentShown(component);
            }
        }
    }

    private void RunStarts()
    {
        while (_toStart.Count > 0)
        {
            var batch = RentedCopy.Take(_toStart, out var count);
            _toStart.Clear();
            for (var i = 0; i < count; i++)
            {
                var b = batch[i];
                if (!b.Started && b.IsActiveAndEnabled)
                {
                    b.Started = true;
                    b.OnStarted();
                }
            }
            RentedCopy.Give(batch, count);
        }
    }

    private static SceneObject? FindFirst(SceneObject node, Func<SceneObject, bool> match, bool includeHidden)
    {
        if (!includeHidden && !node.ActiveInHierarchy)
        {
            return null;
        }
        if (match(node))
        {
            return node;
        }
        foreach (var child in node.Children)
        {
            var found = FindFirst(child, match, includeHidden);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private sealed class BuildScope : IDisposable
    {
        private World? _world;

        public BuildScope(World world) => _world = world;

        public void Dispose()
        {
            _world?.EndBuild();
            _world = null;
        }
    }
}

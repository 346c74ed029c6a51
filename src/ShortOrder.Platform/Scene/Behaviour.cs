using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using ShortOrder.Platform.Timing;

namespace ShortOrder.Platform.Scene;

/// <summary>
/// A component with lifecycle hooks. Created runs the first time its object is shown in the hierarchy
/// (so a blueprint's fields are in place first), shown and hidden follow the hierarchy, started runs
/// before its first frame, every frame only while shown and enabled.
/// </summary>
/// <remarks>
/// Whether a behaviour's type overrides the frame hook is read from its methods; the annotation keeps them
/// for every behaviour, so that question gets the same answer when the game is compiled ahead of time and trimmed.
/// </remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    private static readonly Dictionary<Type, bool> FrameOverrides = new();
    private bool _enabled = true;
    internal readonly List<ScheduledCall> PendingCalls = new();
    internal readonly List<Routine> Routines = new();
    private List<(Action Operation, string Name)>? _callNames;

    internal bool Started { get; set; }

    internal bool ShownCalled { get; set; }

    /// <summary>A disabled behaviour gets no frames; its delayed calls still run.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            World.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && Awakened && Object.ActiveInHierarchy && !Object.IsDestroyed;

    internal bool HasFrameHook
    {
        get
        {
            var type = GetType();
            lock (FrameOverrides)
            {
                if (!FrameOverrides.TryGetValue(type, out var has))
                {
                    var method = type.GetMethod(nameof(OnFrame), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
                    has = method is not null && method.DeclaringType != typeof(Behaviour);
                    FrameOverrides[type] = has;
                }
                return has;
            }
        }
    }

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnStarted()
    {
    }

    protected internal virtual void OnShown()
    {
    }

    protected internal virtual void OnHidden()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>Called when the application is paused (true) or resumes (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Runs <paramref name="operation"/> after that many seconds of scaled game time, under its own method name.</summary>
    public void Invoke(Action operation, double seconds) =>
        World.Scheduler.Schedule(this, CallName(operation), operation, seconds);

    /// <summary>Runs the operation under an explicit name, for calls that are cancelled by a name of their own.</summary>
    public void Invoke(string name, Action operation, double seconds) =>
        World.Scheduler.Schedule(this, name, operation, seconds);

    /// <summary>Drops the pending calls of this behaviour with that name.</summary>
    public void CancelInvoke(string name) => World.Scheduler.Cancel(this, name);

    /// <summary>Drops the pending calls made under the operation's method name, as <see cref="Invoke(Action, double)"/> names them.</summary>
    public void CancelInvoke(Action operation) => CancelInvoke(CallName(operation));

    /// <summary>Drops every pending call of this behaviour.</summary>
    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    public bool IsInvoking(string name) => PendingCalls.Exists(c => c.Name == name && !c.Cancelled);

    /// <summary>Whether a call is pending under the operation's method name.</summary>
    public bool IsInvoking(Action operation) => IsInvoking(CallName(operation));

    public int PendingCallCount(string name) => PendingCalls.Count(c => c.Name == name && !c.Cancelled);

    /// <summary>Starts a routine that yields <see cref="Wait"/> steps (null waits one frame). Hiding the object stops it.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Scheduler.StartRoutine(this, steps);

    public void StopRoutine(Routine routine) => routine.Stop();

    /// <summary>
    /// The method name of a delayed call. Reading a delegate's method allocates and costs more than the
    /// rest of scheduling, and steps that reschedule themselves ask for the same few names every tick,
    /// so the names of this behaviour's own methods are kept; other targets (closures) are read each time.
    /// </summary>
    private string CallName(Action operation)
    {
        if (!ReferenceEquals(operation.Target, this))
        {
            return operation.Method.Name;
        }
        _callNames ??= new List<(Action, string)>();
        foreach (var (known, name) in _callNames)
        {
            if (known.Equals(operation))
            {
                return name;
            }
        }
        var method = operation.Method.Name;
        _callNames.Add((operation, method));
        return method;
    }

    public void StopAllRoutines()
    {
        foreach (var r in Routines.ToArray())
        {
            r.Stop();
        }
    }
}

using System.Numerics;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Platform.Input;

/// <summary>
/// Menus worked from the keyboard or a gamepad: the arrow keys (or the pad's d-pad and left stick) move a
/// focus between the menu controls on top in the frame on screen (buttons that act on release, and
/// switches), to the nearest one that way; Enter or Space (or the pad's A) works the focused control
/// through the pointer's own hit test (<see cref="Pointer.Activate"/>). The first key shows the ring on
/// the screen's own first control (<see cref="FocusFirst"/>), else on the control nearest the middle;
/// moving the mouse hides it again.
/// Kitchen stations act on press and have keys of their own, so the arrow keys pass them over; a pad has
/// no key per station, so once the pad moves the ring, the stations are stops too, A works a station as
/// its key does (<see cref="KeyShortcut.Work"/>), and the shoulder buttons jump between the station
/// groups (<see cref="FocusGroup"/>).
/// </summary>
public sealed class KeyFocus
{
    private readonly World _world;
    private readonly List<SceneObject> _candidates = new();
    private readonly Dictionary<int, SceneObject> _lastInGroup = new();
    private SceneObject? _focused;
    private bool _ringShown;
    private SceneObject? _offered;
    private bool _stations;

    internal KeyFocus(World world) => _world = world;

    /// <summary>The control the ring is drawn around, if the ring is shown and the control still on top and usable.</summary>
    public SceneObject? Ring => _ringShown && _focused is { } focused && IsCandidate(focused) ? focused : null;

    public void HideRing() => _ringShown = false;

    /// <summary>
    /// Puts the focus, ring shown, on a control a screen offers first, so the next Enter or Space works it,
    /// even after a mouse move has hidden the ring; an arrow key takes the offer back.
    /// </summary>
    public void FocusOn(SceneObject control)
    {
        _focused = control;
        _offered = control;
        _ringShown = true;
    }

    /// <summary>Reads the arrows, Enter and Space of this frame, and the pad's directions, A and shoulders, taking the ones it answers.</summary>
    internal void Read(InputState input)
    {
        ReadKeys(input);
        ReadPad(input);
    }

    private void ReadKeys(InputState input)
    {
        var enter = input.Take(Key.Enter);
        var space = input.Take(Key.Space);
        Answer(stations: false, input.Take(Key.Up), input.Take(Key.Down), input.Take(Key.Left), input.Take(Key.Right), enter || space, 0);
    }

    private void ReadPad(InputState input)
    {
        var jump = (input.TakePad(PadButton.RightShoulder) ? 1 : 0) - (input.TakePad(PadButton.LeftShoulder) ? 1 : 0);
        Answer(stations: true, input.TakePad(PadButton.Up), input.TakePad(PadButton.Down), input.TakePad(PadButton.Left), input.TakePad(PadButton.Right), input.TakePad(PadButton.A), jump);
    }

    // The device that answers sets whether the kitchen's stations are stops.
    private void Answer(bool stations, bool up, bool down, bool left, bool right, bool press, int jump)
    {
        if (!up && !down && !left && !right && !press && jump == 0)
        {
            return;
        }
        _stations = stations;
        Steer(up, down, left, right);
        if (jump != 0)
        {
            Jump(jump);
        }
        if (press)
        {
            Activate();
        }
    }

    private void Steer(bool up, bool down, bool left, bool right)
    {
        if (up)
        {
            Move(new Vector2(0, -1));
        }
        if (down)
        {
            Move(new Vector2(0, 1));
        }
        if (left)
        {
            Move(new Vector2(-1, 0));
        }
        if (right)
        {
            Move(new Vector2(1, 0));
        }
    }

    /// <summary>Moves the focus to the nearest control in the direction; the first move only shows the ring.</summary>
    public void Move(Vector2 direction)
    {
        _offered = null;
        if (Ring is not { } from)
        {
            Show();
            return;
        }
        CollectCandidates();
        var origin = from.WorldPosition;
        SceneObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            var offset = candidate.WorldPosition - origin;
            var along = Vector2.Dot(offset, direction);
            if (ReferenceEquals(candidate, from) || along <= 1f)
            {
                continue;
            }
            // Straight ahead beats a little nearer but off to the side.
            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (across * 2);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        if (best is not null)
        {
            Focus(best);
        }
    }

    /// <summary>
    /// Moves the ring to the station group after the focused one (<paramref name="step"/> 1) or before it
    /// (-1), on the station of that group focused last, else its first; shows the ring if it was hidden.
    /// </summary>
    public void Jump(int step)
    {
        _ringShown = true;
        if (JumpTarget(step) is { } target)
        {
            Focus(target);
        }
    }

    /// <summary>Where <see cref="Jump"/> would take the ring now, if any group of stations is on top.</summary>
    public SceneObject? JumpTarget(int step)
    {
        CollectCandidates();
        var current = Ring?.GetComponent<FocusGroup>()?.Order;
        int? chosen = null;
        int? wrap = null;
        foreach (var candidate in _candidates)
        {
            if (candidate.GetComponent<FocusGroup>() is not { } group)
            {
                continue;
            }
            var order = group.Order;
            // The nearest order past the current one that way, else the farthest the other way round.
            if (current is not { } now || (step > 0 ? order > now : order < now))
            {
                if (chosen is not { } best || (step > 0 ? order < best : order > best))
                {
                    chosen = order;
                }
            }
            if (wrap is not { } far || (step > 0 ? order < far : order > far))
            {
                wrap = order;
            }
        }
        if ((chosen ?? wrap) is not { } target)
        {
            return null;
        }
        if (_lastInGroup.TryGetValue(target, out var last) && IsCandidate(last))
        {
            return last;
        }
        foreach (var candidate in _candidates)
        {
            if (candidate.GetComponent<FocusGroup>() is { } group && group.Order == target)
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>Works the focused control as a tap would (a station as its key does); with no ring shown, shows it instead.</summary>
    public bool Activate()
    {
        if (Ring is null && _offered is { } offered && ReferenceEquals(offered, _focused) && IsCandidate(offered))
        {
            _ringShown = true;
        }
        _offered = null;
        if (Ring is not { } focused)
        {
            Show();
            return false;
        }
        if (focused.GetComponent<KeyShortcut>() is { } shortcut)
        {
            return shortcut.Work();
        }
        return _world.Pointer.Activate(focused);
    }

    private void Focus(SceneObject target)
    {
        _focused = target;
        if (target.GetComponent<FocusGroup>() is { } group)
        {
            _lastInGroup[group.Order] = target;
        }
    }

    private void Show()
    {
        _ringShown = true;
        if (_focused is { } kept && IsCandidate(kept))
        {
            return;
        }
        CollectCandidates();
        if ((NearestMiddle(marked: true) ?? NearestMiddle(marked: false)) is { } found)
        {
            Focus(found);
        }
    }

    private SceneObject? NearestMiddle(bool marked)
    {
        SceneObject? found = null;
        var nearest = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            if (marked && candidate.GetComponent<FocusFirst>() is null)
            {
                continue;
            }
            var distance = Vector2.DistanceSquared(candidate.WorldPosition, VirtualCanvas.Centre);
            if (distance < nearest)
            {
                nearest = distance;
                found = candidate;
            }
        }
        return found;
    }

    private void CollectCandidates()
    {
        _candidates.Clear();
        var drawn = _world.Drawn;
        for (var i = 0; i < drawn.Count; i++)
        {
            var o = drawn[i].Object;
            if (IsCandidate(o))
            {
                _candidates.Add(o);
            }
        }
    }

    private bool IsCandidate(SceneObject o) =>
        (Pointer.IsUsable(o) && o.GetComponent<Button>() is not { ActOnPress: true } && _world.Pointer.IsOnTop(o))
        || (_stations && IsStationInReach(o));

    // A station is a stop while it shows and what lies on top at its centre is its own (its food, its
    // padlock, the station group it sits in) or nothing: a dialog's shade over the kitchen takes it away.
    private bool IsStationInReach(SceneObject o)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<KeyShortcut>() is not { Enabled: true } || o.Parent is not { } group)
        {
            return false;
        }
        var top = DrawList.TopmostAt(_world.Drawn, o.WorldPosition);
        if (top is null)
        {
            return true;
        }
        for (var above = top; above is not null; above = above.Parent)
        {
            if (ReferenceEquals(above, group))
            {
                return true;
            }
        }
        return false;
    }
}

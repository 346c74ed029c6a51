using System.Numerics;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Platform.Input;

/// <summary>
/// Menus worked from the keyboard: the arrow keys move a focus between the menu controls on top in the
/// frame on screen (buttons that act on release, and switches), to the nearest one that way; Enter or
/// Space works the focused control through the pointer's own hit test (<see cref="Pointer.Activate"/>).
/// The first key shows the ring on the screen's own first control (<see cref="FocusFirst"/>), else on the
/// control nearest the middle; moving the mouse hides it again.
/// Kitchen stations act on press and have keys of their own, so the focus passes them over.
/// </summary>
public sealed class KeyFocus
{
    private readonly World _world;
    private readonly List<SceneObject> _candidates = new();
    private SceneObject? _focused;
    private bool _ringShown;

    internal KeyFocus(World world) => _world = world;

    /// <summary>The control the ring is drawn around, if the ring is shown and the control still on top and usable.</summary>
    public SceneObject? Ring => _ringShown && _focused is { } focused && IsCandidate(focused) ? focused : null;

    public void HideRing() => _ringShown = false;

    /// <summary>Puts the focus, ring shown, on a control a screen offers first, so the next Enter or Space works it.</summary>
    public void FocusOn(SceneObject control)
    {
        _focused = control;
        _ringShown = true;
    }

    /// <summary>Reads the arrows, Enter and Space of this frame, taking the ones it answers.</summary>
    internal void Read(InputState input)
    {
        if (input.Take(Key.Up))
        {
            Move(new Vector2(0, -1));
        }
        if (input.Take(Key.Down))
        {
            Move(new Vector2(0, 1));
        }
        if (input.Take(Key.Left))
        {
            Move(new Vector2(-1, 0));
        }
        if (input.Take(Key.Right))
        {
            Move(new Vector2(1, 0));
        }
        var enter = input.Take(Key.Enter);
        var space = input.Take(Key.Space);
        if (enter || space)
        {
            Activate();
        }
    }

    /// <summary>Moves the focus to the nearest control in the direction; the first move only shows the ring.</summary>
    public void Move(Vector2 direction)
    {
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
            _focused = best;
        }
    }

    /// <summary>Works the focused control as a tap would; with no ring shown, shows it instead.</summary>
    public bool Activate()
    {
        if (Ring is not { } focused)
        {
            Show();
            return false;
        }
        return _world.Pointer.Activate(focused);
    }

    private void Show()
    {
        _ringShown = true;
        if (_focused is { } kept && IsCandidate(kept))
        {
            return;
        }
        CollectCandidates();
        _focused = NearestMiddle(marked: true) ?? NearestMiddle(marked: false);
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
        Pointer.IsUsable(o) && o.GetComponent<Button>() is not { ActOnPress: true } && _world.Pointer.IsOnTop(o);
}

using System.Numerics;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>
/// A card with a row that is not always there: while the row is hidden the card is shorter by the row's
/// <see cref="Room"/>, what lies above the row moves down and what lies below it (<see cref="Below"/>) moves
/// up by half of it, so the card stays centred and holds no empty band. What lies above is
/// <see cref="Above"/> when given (for a row deeper in the card), else every other child of the card.
/// From the frame the row shows or hides.
/// </summary>
public sealed class OptionalRow : Behaviour
{
    private bool _collapsed;

    /// <summary>The row that comes and goes.</summary>
    public SceneObject? Row { get; set; }

    /// <summary>The height the row takes, gaps included, in canvas pixels.</summary>
    public float Room { get; set; }

    /// <summary>What lies below the row.</summary>
    public List<SceneObject> Below { get; } = new();

    /// <summary>What lies above the row; none for every child of the card but the row and those below it.</summary>
    public List<SceneObject> Above { get; } = new();

    protected internal override void OnFrame()
    {
        var collapse = Row is { ActiveSelf: false };
        if (collapse != _collapsed)
        {
            Apply(collapse ? 1 : -1);
            _collapsed = collapse;
        }
    }

    private void Apply(float sign)
    {
        Object.Size -= new Vector2(0, sign * Room);
        var half = new Vector2(0, sign * Room / 2);
        foreach (var below in Below)
        {
            below.LocalPosition -= half;
        }
        foreach (var above in Above.Count > 0 ? Above : Object.Children)
        {
            if (!ReferenceEquals(above, Row) && !Below.Contains(above))
            {
                above.LocalPosition += half;
            }
        }
    }
}

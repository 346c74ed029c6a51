using System.Numerics;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>
/// A card with a row that is not always offered: while the row is hidden the card is shorter by the row's
/// <see cref="Room"/>, what lies above the row moves down and what lies below it (<see cref="Below"/>) moves
/// up by half of it, so the card stays centred and holds no empty band. From the frame the row shows or
/// hides.
/// </summary>
public sealed class OptionalRow : Behaviour
{
    private bool _collapsed;

    /// <summary>The row that comes and goes.</summary>
    public SceneObject? Row { get; set; }

    /// <summary>The height the row takes, gaps included, in canvas pixels.</summary>
    public float Room { get; set; }

    /// <summary>The card's children below the row.</summary>
    public List<SceneObject> Below { get; } = new();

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
        foreach (var child in Object.Children)
        {
            if (!ReferenceEquals(child, Row))
            {
                child.LocalPosition += Below.Contains(child) ? -half : half;
            }
        }
    }
}

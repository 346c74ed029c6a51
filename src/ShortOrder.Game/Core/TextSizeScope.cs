using System.Numerics;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Core;

/// <summary>
/// Makes a card, a bubble or a HUD text follow the player's text size: its object is drawn larger by the
/// size's scale (<see cref="PlayerSettings.TextScale"/>), all it holds with it, so its layout, and every
/// text's fit in its box, stay as they were. From the frame the setting changes, or the object first shows.
/// A card grows about its own centre (its slide-in moves it as before), no larger than the canvas holds;
/// a HUD text grows about a <see cref="Pivot"/>, such as the edge that meets its neighbour, so a caption
/// and its value grow apart, not into each other.
/// </summary>
public sealed class TextSizeScope : Behaviour
{
    private const float CanvasMargin = 10;

    private Vector2 _restScale;
    private Vector2 _restPosition;
    private float _applied = 1f;

    /// <summary>The canvas point that stays where it is; none for the object's own centre.</summary>
    public Vector2? Pivot { get; set; }

    /// <summary>How much larger the object is drawn now.</summary>
    public float Zoom => _applied;

    protected override void OnStarted()
    {
        _restScale = Object.LocalScale;
        _restPosition = Object.WorldPosition;
        Apply(PlayerSettings.TextScale);
    }

    protected override void OnFrame()
    {
        var scale = PlayerSettings.TextScale;
        if (scale != _applied)
        {
            Apply(scale);
        }
    }

    private void Apply(float scale)
    {
        var size = Object.Size * Vector2.Abs(_restScale);
        var room = Vector2.Max(VirtualCanvas.Size - new Vector2(2 * CanvasMargin), Vector2.One) / Vector2.Max(size, Vector2.One);
        var zoom = Math.Max(1f, Math.Min(scale, Math.Min(room.X, room.Y)));
        _applied = scale;
        Object.LocalScale = _restScale * zoom;
        if (Pivot is { } pivot)
        {
            Object.WorldPosition = pivot + ((_restPosition - pivot) * zoom);
        }
    }
}

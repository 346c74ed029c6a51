using System.Numerics;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Services;

/// <summary>A banner as the game's own strip or box, with a line of its own; it stands where its banner view says.</summary>
public sealed class BannerStrip : Behaviour
{
    public Label message = null!;

    /// <summary>The small tag that marks the banner as the kitchen's own: left on a strip, on top of a box.</summary>
    public SceneObject tag = null!;

    public BannerView? View { get; private set; }

    public void Begin(BannerView view, string text)
    {
        View = view;
        message.Text = text;
        var size = Object.Size;
        var strip = size.X > 2 * size.Y;
        tag.Size = new Vector2(strip ? 72 : 160, 30);
        tag.LocalPosition = strip ? new Vector2((-size.X / 2) + 52, 0) : new Vector2(0, (-size.Y / 2) + 22);
        message.Object.LocalPosition = strip ? Vector2.Zero : new Vector2(0, 14);
        message.Object.Size = strip ? size - new Vector2(220, 8) : size - new Vector2(16, 56);
    }
}

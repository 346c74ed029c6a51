using System.Numerics;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Services;

/// <summary>A banner as the game's own strip or box, with a line of its own; it stands where its banner view says.</summary>
public sealed class BannerStrip : Behaviour
{
    public Label message = null!;

    public BannerView? View { get; private set; }

    public void Begin(BannerView view, string text)
    {
        View = view;
        message.Text = text;
        message.Object.LocalPosition = Vector2.Zero;
        message.Object.Size = Object.Size - new Vector2(16, 8);
    }
}

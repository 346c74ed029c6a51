using System.Numerics;

namespace ShortOrder.Platform.UI;

/// <summary>The fixed 1280×720 canvas every position is given in; the host scales it to the window.</summary>
public static class VirtualCanvas
{
    public const float Width = 1280;

    public const float Height = 720;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Centre => new(Width / 2, Height / 2);
}

using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Menus;

/// <summary>
/// Lifts a panel and everything under it in drawing order, once, when the panel first comes into being.
/// Objects added under the panel later keep their own order.
/// </summary>
public sealed class PanelDepthManager : Behaviour
{
    public int SpriteRenderer_Depth_Offset;
    public int Canvas_Depth_Offset;

    /// <summary>Both offsets count in hundreds.</summary>
    public bool inHundreds;

    protected override void OnCreated()
    {
        if (inHundreds)
        {
            SpriteRenderer_Depth_Offset *= 100;
            Canvas_Depth_Offset *= 100;
        }
        foreach (var sprite in Object.GetComponentsInChildren<SpriteRenderer>(includeHidden: true))
        {
            sprite.SortingOrder += SpriteRenderer_Depth_Offset;
        }
        foreach (var canvas in Object.GetComponentsInChildren<Canvas>(includeHidden: true))
        {
            canvas.SortingOrder += Canvas_Depth_Offset;
        }
    }
}

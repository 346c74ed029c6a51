using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Menus;

/// <summary>Switches a button image between its normal and its pressed look.</summary>
public sealed class ButtonManage : Component
{
    public Sprite? simpleSprite;
    public Sprite? HighlightedSprite;

    public void ChangeToHighlited(Image? img)
    {
        if (img is not null)
        {
            img.Sprite = HighlightedSprite;
        }
    }

    public void ChangeTosimple(Image? img)
    {
        if (img is not null)
        {
            img.Sprite = simpleSprite;
        }
    }
}

using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Menus;

/// <summary>An on/off control of the settings panel: its colour and its word show the value, so it reads without colour too.</summary>
public sealed class SettingSwitch(Image face, Label caption, Rgba on, Rgba off, string onText, string offText)
{
    public void Show(bool value)
    {
        face.Tint = value ? on : off;
        caption.Text = value ? onText : offText;
    }
}

using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;
using static ShortOrder.Game.Builders.CanvasBuilder;

namespace ShortOrder.Game.Builders.Screens;

/// <summary>
/// The settings panel, a popup over the screen that opened it: a shade and a card with one row per
/// setting, its name on the left and its control on the right: minus, a level bar and plus for the two
/// volumes, a switch that says its value for the rest, and the frame rate as a button that steps
/// through the choices, as is the text size. Every control is at least 46 px high, and all of them, the
/// keys' line and the done button sit inside the card's inner border.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>Above the upgrade shop and every dialog of a level.</summary>
    public const int Layer = 90;

    private const float CardWidth = 760;
    private const float CardHeight = 668;
    // Clear of the slim strip along the bottom of the start screen.
    private const float CardTop = 8;
    private const float FirstRowY = 170;
    private const float RowPitch = 50;
    // The names start inside the card's inner border, and the controls end inside it.
    private const float NameLeft = 314;
    private const float NameWidth = 300;
    private const float ControlX = 780;
    private const float ControlHeight = 46;

    private static readonly Rgba Ink = Palette.CardInk;
    private static readonly Rgba SwitchOn = Palette.ButtonGreen;
    private static readonly Rgba SwitchOff = Rgba.Hex("#7A6A60");
    private static readonly Rgba BarBack = Rgba.Hex("#E8D3B0");

    public static readonly Blueprint Blueprint = new(nameof(GameState.Settings), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var screen = ScreenKit.Popup<SettingsPanel>(parent, GameState.Settings, Layer);
        var root = screen.Object;
        var panel = ScreenKit.Card(root, "Panel", LevelSprites.Panel, CardTop + (CardHeight / 2), CardWidth, CardHeight);
        panel.AddComponent<TextSizeScope>();
        ScreenKit.CardTitle(panel, "SETTINGS", CardTop + 56);
        ScreenKit.ClickButton(panel, "CloseButton", LevelSprites.CloseButton, 640 + (CardWidth / 2) - 40, CardTop + 34, 48, 48, "", screen.OnClose, SoundClips.ButtonClick);

        var row = 0;
        (screen.MusicValue, screen.MusicBar) = Volume(panel, "Music", "Music volume", RowY(row++), screen.OnMusicDown, screen.OnMusicUp);
        // The keyboard starts at the top row.
        panel.FindDescendant("Down")!.AddComponent<FocusFirst>();
        (screen.SoundValue, screen.SoundBar) = Volume(panel, "Sound", "Sound volume", RowY(row++), screen.OnSoundDown, screen.OnSoundUp);
        screen.FullScreen = Switch(panel, "FullScreen", "Full screen (F11)", RowY(row++), screen.OnFullScreen, "ON", "OFF");
        screen.FrameRate = Choice(panel, "FrameRate", "Frame rate", RowY(row++), screen.OnFrameRate);
        screen.ReducedMotion = Switch(panel, "ReducedMotion", "Reduced motion", RowY(row++), screen.OnReducedMotion, "ON", "OFF");
        screen.Hints = Switch(panel, "Hints", "Hints", RowY(row++), screen.OnHints, "ON", "OFF");
        screen.KeyCaps = Switch(panel, "KeyCaps", "Key caps in the kitchen", RowY(row++), screen.OnKeyCaps, "SHOWN", "HIDDEN");
        screen.TextSize = Choice(panel, "TextSize", "Text size", RowY(row++), screen.OnTextSize);
        Text(panel, "KeysHint", "M mutes, P pauses, arrows and Enter work the menus", 640, RowY(row) - 12, 680, 28, 20, Ink.WithAlpha(210));
        ScreenKit.ClickButton(panel, "DoneButton", LevelSprites.GreenButton, 640, CardTop + CardHeight - 72, 220, 60, "DONE", screen.OnClose, SoundClips.ButtonClick);
        return root;
    }

    /// <summary>
    /// The switches and the frame-rate button are not made by ScreenKit.ClickButton, which takes a
    /// clip, so they add this handler for their sound. Without a SoundManager nothing plays.
    /// </summary>
    private static void Click() => SoundManager.Instance?.PlayFirstButtonSound();

    private static float RowY(int row) => FirstRowY + (row * RowPitch);

    private static SceneObject Row(SceneObject panel, string name, string caption, float y)
    {
        var row = Node(panel, name, 640, y, CardWidth - 60, RowPitch);
        Text(row, "Name", caption, NameLeft + (NameWidth / 2), y, NameWidth, 36, 26, Ink, TextAlign.Left);
        return row;
    }

    private static (Label Value, Image Bar) Volume(SceneObject panel, string name, string caption, float y, Action down, Action up)
    {
        var row = Row(panel, name, caption, y);
        // The minus sign, as wide as the plus: a hyphen beside it looks like a speck.
        Step(row, "Down", "\u2212", ControlX - 150, y, down);
        Panel(row, "BarBack", BarBack, ControlX - 40, y, 150, 22, cornerRadius: 11);
        var bar = Panel(row, "Bar", Palette.Orange, ControlX - 40, y, 150, 22, cornerRadius: 11);
        bar.FillMethod = FillMethod.Horizontal;
        Step(row, "Up", "+", ControlX + 70, y, up);
        var value = Text(row, "Value", "", ControlX + 148, y, 80, 36, 24, Ink, TextAlign.Right);
        return (value, bar);
    }

    private static void Step(SceneObject row, string name, string sign, float x, float y, Action onTap)
    {
        var button = ScreenKit.ClickButton(row, name, LevelSprites.OrangeButton, x, y, 56, ControlHeight, "", onTap, SoundClips.ButtonClick);
        Text(button.Object, "Caption", sign, x, y - 3, 40, 44, 36, CaptionOn(LevelSprites.OrangeButton)).Outline = CaptionOutlineOn(LevelSprites.OrangeButton);
    }

    private static SettingSwitch Switch(SceneObject panel, string name, string caption, float y, Action onTap, string onText, string offText)
    {
        var row = Row(panel, name, caption, y);
        // Colour and word both start as off, so they agree before the SettingSwitch changes them
        // together.
        var face = Panel(row, "Switch", SwitchOff, ControlX + 40, y, 160, ControlHeight, cornerRadius: 24);
        var button = face.Object.AddComponent<Button>();
        button.AddHandler(Click);
        button.AddHandler(onTap);
        var word = Text(face.Object, "Caption", offText, ControlX + 40, y - 1, 150, 40, 24, Rgba.White);
        word.Outline = new Rgba(0, 0, 0, 110);
        return new SettingSwitch(face, word, SwitchOn, SwitchOff, onText, offText);
    }

    private static Label Choice(SceneObject panel, string name, string caption, float y, Action onTap)
    {
        var row = Row(panel, name, caption, y);
        // Flat, as the switches beside it are.
        var face = Panel(row, "Choice", Palette.ButtonBlue, ControlX + 40, y, 160, ControlHeight, cornerRadius: 24);
        var button = face.Object.AddComponent<Button>();
        button.AddHandler(Click);
        button.AddHandler(onTap);
        var word = Text(button.Object, "Caption", "", ControlX + 40, y - 2, 150, 40, 24, Rgba.White);
        word.Outline = new Rgba(0, 0, 0, 120);
        return word;
    }
}

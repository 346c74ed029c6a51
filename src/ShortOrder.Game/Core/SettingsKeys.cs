using ShortOrder.Platform.Input;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Core;

/// <summary>
/// Lives across loads: applies the stored settings once the game starts, and answers the keys that work
/// on every screen: M mutes and unmutes, F11 or Alt+Enter switches full screen (and remembers it).
/// </summary>
public sealed class SettingsKeys : Behaviour
{
    protected override void OnStarted() => PlayerSettings.ApplyStored(World);

    protected override void OnFrame()
    {
        if (World.Input.Take(Key.M))
        {
            PlayerSettings.SetMuted(!PlayerSettings.Muted);
        }
        if (World.Input.Take(Key.ToggleFullScreen))
        {
            PlayerSettings.SetFullScreen(!PlayerSettings.FullScreen);
        }
    }
}

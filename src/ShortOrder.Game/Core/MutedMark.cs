using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Core;

/// <summary>
/// Shows its speaker while the game is muted (the M key, kept in the save), so a silent game says why;
/// a tap on the speaker unmutes.
/// </summary>
public sealed class MutedMark : Behaviour
{
    /// <summary>The muted speaker, a button shown only while muted.</summary>
    public SceneObject? Speaker { get; set; }

    protected override void OnFrame()
    {
        if (Speaker is { } speaker && speaker.ActiveSelf != PlayerSettings.Muted)
        {
            speaker.SetActive(PlayerSettings.Muted);
        }
    }

    /// <summary>The speaker's tap.</summary>
    public static void Unmute() => PlayerSettings.SetMuted(false);
}

using ShortOrder.Platform.Input;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

// The P key and the window losing the focus: both press the pause button (or, paused, the resume button)
// through the pointer's hit test, so they pause exactly when a tap on the button would.
public sealed partial class Gameplay
{
    private SceneObject ResumeButton => pauseDialog.FindChild("ResumeButton") ?? throw new InvalidOperationException("The pause dialog has no resume button");

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!World.Input.IsPressed(Key.P))
        {
            return;
        }
        var button = pauseDialog.ActiveSelf ? ResumeButton : Screen.Hud.PauseButton;
        if (World.Pointer.Activate(button))
        {
            World.Input.Take(Key.P);
        }
    }

    /// <summary>The window went to the background: a level being played pauses, as if its pause button were tapped.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || pauseDialog.ActiveSelf)
        {
            return;
        }
        // What is on screen now decides, not the frame drawn before the focus went.
        World.CollectDrawn();
        World.Pointer.Activate(Screen.Hud.PauseButton);
    }
}

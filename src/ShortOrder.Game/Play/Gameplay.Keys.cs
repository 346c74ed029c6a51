using ShortOrder.Platform.Input;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

// The P key, or the pad's Start, presses the pause button (or, paused, the resume button) through the
// pointer's hit test, so it pauses and resumes exactly when a tap on the button would.
public sealed partial class Gameplay
{
    private SceneObject ResumeButton => pauseDialog.FindChild("ResumeButton") ?? throw new InvalidOperationException("The pause dialog has no resume button");

    protected override void OnFrame()
    {
        base.OnFrame();
        _arrivals?.ShowPatience();
        var input = World.Input;
        if (!input.IsPressed(Key.P) && !input.IsPadPressed(PadButton.Start))
        {
            return;
        }
        var button = pauseDialog.ActiveSelf ? ResumeButton : Screen.Hud.PauseButton;
        if (World.Pointer.Activate(button))
        {
            input.Take(Key.P);
            input.TakePad(PadButton.Start);
        }
    }
}

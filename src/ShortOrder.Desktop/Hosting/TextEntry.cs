using Raylib_cs;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// Typing into text inputs: a tap on an input gives it the keyboard, typed characters go into it,
/// Backspace removes the last one, and Enter or a tap elsewhere ends the edit.
/// </summary>
public sealed class TextEntry
{
    public TextInput? Focused { get; private set; }

    /// <summary>Moves the focus after a tap on <paramref name="hit"/>; true when the tap went to an input.</summary>
    public bool OnTap(SceneObject? hit)
    {
        var input = hit?.GetComponent<TextInput>();
        if (input is { Interactable: true, Enabled: true })
        {
            if (!ReferenceEquals(input, Focused))
            {
                EndEdit();
                Focused = input;
            }
            return true;
        }
        EndEdit();
        return false;
    }

    /// <summary>Reads this frame's typing into the focused input.</summary>
    public void Update()
    {
        if (Focused is null)
        {
            return;
        }
        if (Focused.Object.IsDestroyed || !Focused.Object.ActiveInHierarchy)
        {
            Focused = null;
            return;
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c >= 32)
            {
                Focused.Text += char.ConvertFromUtf32(c);
            }
        }
        if ((Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) && Focused.Text.Length > 0)
        {
            var text = Focused.Text;
            var cut = char.IsLowSurrogate(text[^1]) && text.Length > 1 ? 2 : 1;
            Focused.Text = text[..^cut];
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            EndEdit();
        }
    }

    private void EndEdit()
    {
        var input = Focused;
        Focused = null;
        input?.SubmitEdit();
    }
}

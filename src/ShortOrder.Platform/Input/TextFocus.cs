using ShortOrder.Platform.UI;

namespace ShortOrder.Platform.Input;

/// <summary>
/// The text input that has the keyboard: a press on an input gives it the focus (the pointer does that),
/// the host types into it, and Enter, a press elsewhere or the input going out of sight ends the edit.
/// </summary>
public sealed class TextFocus
{
    private TextInput? _focused;

    /// <summary>The input being typed into; none once it is hidden or destroyed.</summary>
    public TextInput? Focused
    {
        get
        {
            if (_focused is { } input && (input.Object.IsDestroyed || !input.Object.ActiveInHierarchy))
            {
                _focused = null;
            }
            return _focused;
        }
    }

    /// <summary>Gives the keyboard to <paramref name="input"/>, or to nothing; the input that had it ends its edit.</summary>
    public void Focus(TextInput? input)
    {
        if (ReferenceEquals(input, _focused))
        {
            return;
        }
        Submit();
        _focused = input;
    }

    /// <summary>Typed text goes at the end of the focused input.</summary>
    public void Type(string text)
    {
        if (Focused is { } input)
        {
            input.Text += text;
        }
    }

    /// <summary>Backspace: the last character goes, a character made of two halves whole.</summary>
    public void Erase()
    {
        if (Focused is not { Text.Length: > 0 } input)
        {
            return;
        }
        var text = input.Text;
        var cut = text.Length > 1 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
        input.Text = text[..^cut];
    }

    /// <summary>Enter: the edit ends and the input tells its listeners the text.</summary>
    public void Submit()
    {
        var input = Focused;
        _focused = null;
        input?.SubmitEdit();
    }
}

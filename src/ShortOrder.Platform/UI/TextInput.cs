using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>An editable line of text. The host types into the focused input.</summary>
public sealed class TextInput : Behaviour
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set => _text = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
    }

    public string Placeholder { get; set; } = "";

    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public event Action<string>? EndEdit;

    /// <summary>Editing is over (focus left or Enter): tells the listeners the final text.</summary>
    public void SubmitEdit() => EndEdit?.Invoke(Text);
}

using System.Globalization;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Menus;

/// <summary>A set-up screen: the wait can be typed in, and the button loads the configured scene after that wait.</summary>
public sealed class Splash : Behaviour
{
    public float WAIT_TIME = 3;
    public TextInput waitTimeField = null!;
    public Button initButton = null!;
    public Toggle UserConsentToggle = null!;

    /// <summary>The scene the button loads.</summary>
    public string sceneName = "";

    protected override void OnCreated() => waitTimeField.Text = WAIT_TIME.ToString(CultureInfo.InvariantCulture);

    public void InitializeButtonPressed()
    {
        if (float.TryParse(waitTimeField.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var wait) && float.IsFinite(wait) && wait >= 0)
        {
            WAIT_TIME = wait;
        }
        initButton.Interactable = false;
        UserConsentToggle.Interactable = false;
        Invoke(LoadNext, WAIT_TIME);
    }

    private void LoadNext() => World.Scenes.LoadScene(sceneName);
}

using System.Globalization;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>How the level's parts open and close their dialogs and write a number into a label.</summary>
internal static class LevelDialogs
{
    /// <summary>Shows a dialog and slides it in from the start of its tween.</summary>
    public static void Open(SceneObject dialog)
    {
        // A dialog already open stays where it is instead of sliding in again.
        if (dialog.ActiveSelf)
        {
            return;
        }
        dialog.Show();
        if (dialog.GetComponent<PositionTween>() is { } tween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>Hides a dialog and puts its tween back at the start.</summary>
    public static void Close(SceneObject dialog)
    {
        dialog.Hide();
        dialog.GetComponent<PositionTween>()?.ResetToBeginning();
    }

    public static void SetLabel(SceneObject parent, string path, string text)
    {
        if (parent.FindPath(path)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The customer's first position tween walks it in.</summary>
    public static void WalkIn(SceneObject customer) => Walk(customer, 0);

    /// <summary>The customer's second position tween walks it out.</summary>
    public static void WalkOut(SceneObject customer) => Walk(customer, 1);

    // Looked up without a query, as every customer coming and going walks.
    private static void Walk(SceneObject customer, int which)
    {
        var components = customer.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is PositionTween tween && which-- == 0)
            {
                tween.ResetToBeginning();
                tween.PlayForward();
                return;
            }
        }
    }
}

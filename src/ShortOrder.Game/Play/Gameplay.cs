using ShortOrder.Game.Frame;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

/// <summary>The level screen's controller: set-up, arrivals, patience, serving and the level end.</summary>
public sealed partial class Gameplay : BaseMenu
{
    private static readonly StaticSlot<Gameplay> _instance = new();

    /// <summary>The level controller of the screen copy created last.</summary>
    public static Gameplay? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>The level has ended; the drink and fries machines come to rest.</summary>
    public bool IsGameEnd;

    /// <summary>The plate chosen for the dustbin; the controller's own object when none is.</summary>
    public SceneObject? FirstItem;

    /// <summary>The dustbin, whose animator plays the throw-away.</summary>
    public SceneObject? DustBin;

    /// <summary>The kitchen of this screen copy.</summary>
    public ShortOrder.Game.Scenes.KitchenLayout? kitchen;

    /// <summary>Binds the taps of plates, machine items and the dustbin to serving; run once at creation.</summary>
    partial void BindServing();
}

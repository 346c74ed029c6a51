using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Economy;

/// <summary>The cooking speed boost. While it runs, grills and machines take double steps.</summary>
public sealed class SpeedBooster : Behaviour
{
    private static readonly StaticSlot<bool> _speedUpProcess = new();

    /// <summary>Read by the grill slots and machines on every step, so switching it takes effect at the next one.</summary>
    public static bool SpeedUpProcess
    {
        get => _speedUpProcess.Value;
        set => _speedUpProcess.Value = value;
    }
}

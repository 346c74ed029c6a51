using System.Numerics;

namespace ShortOrder.Platform.Input;

/// <summary>
/// A gamepad as the host sees it this frame: which buttons are down and where the left stick leans
/// (x to the right, y downwards, each from -1 to 1). The world reads it once a frame and turns it into
/// presses (<see cref="PadReader"/>).
/// </summary>
public interface IGamepad
{
    bool IsConnected { get; }

    bool IsDown(PadButton button);

    Vector2 LeftStick { get; }
}

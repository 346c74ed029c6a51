using System.Numerics;
using Raylib_cs;
using ShortOrder.Platform.Input;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// The first gamepad the system offers, as Raylib reads it (its standard layout, so A is the lower face
/// button on any make). The world derives presses, repeats and the stick's dead zone from this state.
/// </summary>
public sealed class RaylibGamepad : IGamepad
{
    private const int Slots = 4;

    private static readonly GamepadButton[] Buttons = new GamepadButton[Enum.GetValues<PadButton>().Length];

    private int _slot = -1;

    static RaylibGamepad()
    {
        Buttons[(int)PadButton.Up] = GamepadButton.LeftFaceUp;
        Buttons[(int)PadButton.Down] = GamepadButton.LeftFaceDown;
        Buttons[(int)PadButton.Left] = GamepadButton.LeftFaceLeft;
        Buttons[(int)PadButton.Right] = GamepadButton.LeftFaceRight;
        Buttons[(int)PadButton.A] = GamepadButton.RightFaceDown;
        Buttons[(int)PadButton.B] = GamepadButton.RightFaceRight;
        Buttons[(int)PadButton.X] = GamepadButton.RightFaceLeft;
        Buttons[(int)PadButton.Y] = GamepadButton.RightFaceUp;
        Buttons[(int)PadButton.LeftShoulder] = GamepadButton.LeftTrigger1;
        Buttons[(int)PadButton.RightShoulder] = GamepadButton.RightTrigger1;
        Buttons[(int)PadButton.Start] = GamepadButton.MiddleRight;
        Buttons[(int)PadButton.Select] = GamepadButton.MiddleLeft;
    }

    /// <summary>Looks for a pad once a frame, before the world reads it; a pad plugged in later is found then.</summary>
    public void Poll()
    {
        if (_slot >= 0 && Raylib.IsGamepadAvailable(_slot))
        {
            return;
        }
        _slot = -1;
        for (var i = 0; i < Slots; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                _slot = i;
                return;
            }
        }
    }

    public bool IsConnected => _slot >= 0;

    public bool IsDown(PadButton button) => _slot >= 0 && Raylib.IsGamepadButtonDown(_slot, Buttons[(int)button]);

    public Vector2 LeftStick => _slot < 0
        ? Vector2.Zero
        : new Vector2(Raylib.GetGamepadAxisMovement(_slot, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(_slot, GamepadAxis.LeftY));
}

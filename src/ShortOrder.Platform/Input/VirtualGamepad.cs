using System.Numerics;

namespace ShortOrder.Platform.Input;

/// <summary>A gamepad held by a test: buttons go down and up and the stick leans when the test says so.</summary>
public sealed class VirtualGamepad : IGamepad
{
    private readonly bool[] _down = new bool[Enum.GetValues<PadButton>().Length];

    public bool IsConnected { get; set; } = true;

    public Vector2 LeftStick { get; set; }

    public bool IsDown(PadButton button) => _down[(int)button];

    public void Hold(PadButton button) => _down[(int)button] = true;

    public void Release(PadButton button) => _down[(int)button] = false;
}

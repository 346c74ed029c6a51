namespace ShortOrder.Platform.Input;

/// <summary>
/// The gamepad buttons the game reads, named by where they lie on the pad: <see cref="A"/> is the lower
/// face button, <see cref="B"/> the right one. The directions are the d-pad's, and the left stick's too.
/// </summary>
public enum PadButton
{
    Up, Down, Left, Right,
    A, B, X, Y,
    LeftShoulder, RightShoulder,
    Start, Select,
}

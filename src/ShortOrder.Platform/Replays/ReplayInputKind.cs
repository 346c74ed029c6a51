namespace ShortOrder.Platform.Replays;

/// <summary>What the host handed the world between two frames.</summary>
public enum ReplayInputKind : byte
{
    /// <summary>The pointer moved to a canvas point.</summary>
    Move,

    /// <summary>The pointer left the canvas.</summary>
    MoveOff,
    Press,
    Release,

    /// <summary>The pointer came up outside the canvas.</summary>
    ReleaseOff,

    /// <summary>A key went down; the key is the input's code.</summary>
    Key,
    Back,

    /// <summary>The frame on screen was collected: taps and keys hit-test that one.</summary>
    Collect,

    /// <summary>The game went to the background (code 1) or came back to the front (code 0).</summary>
    Background,

    /// <summary>A gamepad button (or direction) was pressed; the button is the input's code.</summary>
    Pad,
}

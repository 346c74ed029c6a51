using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>
/// Marks the control a screen's keyboard focus starts on (the start screen's play button, the level to
/// play next): the first arrow key shows the ring there rather than on the control nearest the middle.
/// </summary>
public sealed class FocusFirst : Component
{
}

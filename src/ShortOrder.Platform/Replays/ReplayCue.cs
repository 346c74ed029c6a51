using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.Replays;

/// <summary>Holds the delayed call that opens a replay's level at the moment of the frame the recording opened it in.</summary>
internal sealed class ReplayCue : Behaviour
{
}

using ShortOrder.Platform.Services;

namespace ShortOrder.Platform.Replays;

/// <summary>The wall clock as the world reads it: what a level reads is recorded, and a replay reads it back.</summary>
internal sealed class JournalTimeOfDay : ITimeOfDay
{
    private readonly ITimeOfDay _live;
    private readonly ReplayRecorder _recorder;

    public JournalTimeOfDay(ITimeOfDay live, ReplayRecorder recorder)
    {
        _live = live;
        _recorder = recorder;
    }

    public DateTime UtcNow => _recorder.ReadTime(_live.UtcNow);
}

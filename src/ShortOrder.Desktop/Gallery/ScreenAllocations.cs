namespace ShortOrder.Desktop.Gallery;

/// <summary>
/// What a screen allocates while it is only shown: each frame's world step and drawn list, on a fresh game
/// brought to the screen as the gallery brings it, for the tests and the bench.
/// </summary>
public static class ScreenAllocations
{
    /// <summary>The bytes each of <paramref name="frames"/> frames allocated on the screen, in frame order.</summary>
    public static long[] Measure(GalleryScreen screen, int frames)
    {
        var stage = GalleryStage.Fresh();
        screen.Open(stage);
        stage.World.Step(GalleryStage.Frame);
        stage.World.CollectDrawn();
        var bytes = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stage.World.Step(GalleryStage.Frame);
            stage.World.CollectDrawn();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }
}

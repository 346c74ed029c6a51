using ShortOrder.Platform.Scene;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Platform;

/// <summary>A frame in which nothing new happens allocates nothing: ticks reschedule themselves through reused calls.</summary>
public sealed class SteadyFrameAllocationTests
{
    private sealed class Ticker : Behaviour
    {
        private Action? _tick;

        public int Ticks { get; private set; }

        public void Start() => Invoke(_tick ??= Tick, 0.05);

        private void Tick()
        {
            Ticks++;
            CancelInvoke(nameof(Tick));
            Invoke(_tick ??= Tick, 0.05);
        }
    }

    [Fact]
    public void Calls_that_reschedule_themselves_allocate_nothing_once_running()
    {
        var driver = new GameDriver();
        var tickers = Enumerable.Range(0, 20).Select(i => new SceneObject("ticker" + i).AddComponent<Ticker>()).ToList();
        tickers.ForEach(t => t.Start());
        driver.Advance(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        driver.Advance(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(tickers, t => Assert.InRange(t.Ticks, 55, 65));
        Assert.Equal(0, allocated);
    }
}

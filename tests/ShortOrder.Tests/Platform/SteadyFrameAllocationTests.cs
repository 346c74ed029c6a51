using System.Numerics;
using System.Runtime;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Play;
using ShortOrder.Tests.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.Tweens;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Platform;

/// <summary>A frame in which nothing new happens allocates nothing: ticks reschedule themselves through reused calls.</summary>
public sealed class SteadyFrameAllocationTests
{
    private sealed class Ticker : Behaviour
    {
        /// <summary>
        /// Passing the method Tick directly would create a new delegate at each call. Keeping one
        /// here lets every tick reuse it.
        /// </summary>
        private Action? _tick;

        public int Ticks { get; private set; }

        public void Start() => Invoke(_tick ??= Tick, 0.05);

        private void Tick()
        {
            Ticks++;
            // Cancelling by name before scheduling keeps at most one tick pending, and puts the
            // cancel path under the same demand to allocate nothing.
            CancelInvoke(nameof(Tick));
            Invoke(_tick ??= Tick, 0.05);
        }
    }

    [Fact]
    public void Calls_that_reschedule_themselves_allocate_nothing_once_running()
    {
        var driver = new GameDriver();
        // ToList creates the tickers once; a lazy sequence would build new objects each time it
        // was walked.
        var tickers = Enumerable.Range(0, 20).Select(i => new SceneObject("ticker" + i).AddComponent<Ticker>()).ToList();
        tickers.ForEach(t => t.Start());
        driver.Advance(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        driver.Advance(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three seconds at 0.05 s a tick make about 60. The check proves that the tickers really
        // ran, and it comes after the measurement so that its own allocations do not count.
        Assert.All(tickers, t => Assert.InRange(t.Ticks, 55, 65));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_walk_played_again_allocates_nothing_from_its_start_to_its_end()
    {
        var driver = new GameDriver();
        var walk = new SceneObject("customer").AddComponent<PositionTween>();
        walk.To = new Vector2(100, 0);
        var arrivals = 0;
        walk.Finished += () => arrivals++;
        driver.Step();
        walk.PlayForward();
        driver.Advance(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var walkIn = 0; walkIn < 3; walkIn++)
        {
            walk.ResetToBeginning();
            walk.PlayForward();
            driver.Advance(1);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(4, arrivals);
        Assert.Equal(new Vector2(100, 0), walk.Object.LocalPosition);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Level_one_with_its_hints_showing_allocates_nothing_per_frame()
    {
        var s = ServingFixture.Play(1, [0], [0], [0]);
        var hints = s.Level.Object.FindChild("Hints")!.Require<Hints>();
        s.Driver.Step();

        // Before the first customer: the patties' hint, while the customers walk in, come to the window and order.
        Assert.Equal("Tap the patties to start cooking", hints.Current?.Caption);
        Assert.Equal(0, FramesAllocating(s.Driver, 60));
        // Once an order came, the grill's while a patty cooks: nothing else happens, and nothing is allocated.
        Assert.True(s.Driver.Tap("PattyDrawer"));
        s.AwaitCustomer(Gameplay.RightWindow);
        Assert.True(s.Driver.Tap("BunDrawer"));
        s.Driver.Step();
        Assert.StartsWith("Cooking", hints.Current?.Caption, StringComparison.Ordinal);
        Assert.Equal(0, FramesAllocating(s.Driver, 60));
    }

    private static int FramesAllocating(GameDriver driver, int frames)
    {
        // Under background collections the count takes in allocations no frame made (see the test project).
        Assert.Equal(GCLatencyMode.Batch, GCSettings.LatencyMode);
        driver.Step();
        var allocating = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            driver.Step();
            allocating += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }
        return allocating;
    }

    [Fact]
    public void A_busy_kitchen_allocates_only_in_the_frames_where_something_happens()
    {
        var store = new MemoryPreferences();
        // A player who has come this far has seen every hint.
        foreach (var (key, value) in new[]
        {
            ("unlockedLevels", 30), ("PattyOnBurner", 6), ("PattyOnStove", 3), ("juicer", 1), ("FriesOnTray", 3),
            ("HintSeenBurger", 1), ("HintSeenToppings", 1), ("HintSeenTacos", 1), ("HintSeenHotDog", 1), ("HintSeenMachine", 1),
        })
        {
            store.SetInt(key, value);
        }
        var driver = new GameDriver(store: store);
        GameScenes.Register(driver.World);
        LevelLauncher.Open(driver.World, 30);
        driver.Step(0);
        driver.Tap("Briefing/PlayButton");
        foreach (var drawer in new[] { "PattyDrawer", "PattyDrawer", "PattyDrawer", "HotDogDrawer", "MinchMeatDrawer" })
        {
            driver.Tap("Kitchen/" + drawer);
        }
        driver.Advance(1);

        var allocating = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            driver.Step();
            allocating += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }

        // Customers arriving and leaving, food cooking and burning and the coins counting up allocate nothing; only
        // the frame the grill's food is first done in does, each place taking on the pop it plays from then on.
        Assert.True(allocating <= 1, $"{allocating} of 300 frames allocated");
    }
}

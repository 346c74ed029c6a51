using System.Numerics;
using BenchmarkDotNet.Attributes;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Bench;

/// <summary>
/// One frame of a headless world the size of a busy level: 2,000 scene objects (pictures, labels, every-frame
/// behaviours, hidden subtrees) and 500 delayed calls that reschedule themselves as cooking steps do.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkFrameStep
{
    private const int Objects = 2_000;
    private const int DelayedCalls = 500;
    private const int PerPanel = 50;

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        using (_world.BeginBuild())
        {
            var root = new SceneObject("Root") { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
            root.AddComponent<Canvas>();
            SceneObject? panel = null;
            for (var i = 0; i < Objects; i++)
            {
                if (i % PerPanel == 0)
                {
                    panel = new SceneObject("Panel" + (i / PerPanel), root);
                    // One panel in five is a closed dialog: built, hidden, skipped by the frame.
                    if (i / PerPanel % 5 == 4)
                    {
                        panel.Hide();
                    }
                    continue;
                }
                var node = new SceneObject("Item" + i, panel) { LocalPosition = new Vector2(i % 37 * 30, i % 23 * 30), Size = new Vector2(40, 40) };
                switch (i % 10)
                {
                    case < 5:
                        node.AddComponent<Image>().FillAmount = 0.5f;
                        break;
                    case < 8:
                        node.AddComponent<Label>().Text = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                        break;
                    case 8:
                        node.AddComponent<Spinner>();
                        break;
                    default:
                        node.AddComponent<Cooker>().Period = 0.05 + (i % 9 * 0.05);
                        break;
                }
            }
        }
        // Some cookers run two or three steps at once, as a grill with several slots does.
        var cookers = _world.FindAll<Cooker>(includeHidden: true);
        for (var n = 0; n < DelayedCalls; n++)
        {
            cookers[n % cookers.Count].Start();
        }
        for (var i = 0; i < 120; i++)
        {
            _world.Step(1.0 / 60);
        }
        if (_world.Scheduler.PendingCount < DelayedCalls)
        {
            throw new InvalidOperationException($"Only {_world.Scheduler.PendingCount} delayed calls pending");
        }
    }

    [Benchmark]
    public void Step() => _world.Step(1.0 / 60);

    /// <summary>An every-frame hook that moves its object, as tweens and animators do.</summary>
    private sealed class Spinner : Behaviour
    {
        protected override void OnFrame() => Object.Rotation += (float)World.Clock.DeltaTime * 90;
    }

    /// <summary>A cooking step: moves a bar by a fixed amount and schedules itself again.</summary>
    private sealed class Cooker : Behaviour
    {
        public double Period { get; set; }

        public float Progress { get; private set; }

        public void Start() => Invoke(CookingStep, Period);

        private void CookingStep()
        {
            Progress = Progress >= 1 ? 0 : Progress + 0.02f;
            Invoke(CookingStep, Period);
        }
    }
}

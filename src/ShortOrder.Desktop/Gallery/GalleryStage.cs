using ShortOrder.Game.Builders;
using ShortOrder.Game.Play;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;

namespace ShortOrder.Desktop.Gallery;

/// <summary>
/// A fresh world a gallery screen is set up in, with the moves a player makes: open a screen, let time
/// pass, tap a shown object by name, press the back key.
/// </summary>
public sealed class GalleryStage
{
    public const double Frame = 1.0 / 60;

    public GalleryStage(World world)
    {
        World = world;
        world.MakeCurrent();
        GameScenes.Register(world);
    }

    public World World { get; }

    /// <summary>The start screen, as the game opens on it.</summary>
    public GalleryStage Menus()
    {
        World.Scenes.LoadNow(GameScenes.MenusBuildIndex);
        return Wait(0.1);
    }

    /// <summary>Level <paramref name="level"/> on its briefing, or already playing.</summary>
    public GalleryStage Level(int level, bool play)
    {
        LevelLauncher.Open(World, level);
        Wait(0.1);
        if (play)
        {
            LevelLauncher.PressPlay(World);
        }
        return this;
    }

    /// <summary>Runs frames for that many seconds of real time.</summary>
    public GalleryStage Wait(double seconds)
    {
        World.MakeCurrent();
        var end = World.Clock.RealTicks + GameClock.ToTicks(seconds);
        while (World.Clock.RealTicks < end)
        {
            World.Step(Frame);
        }
        return this;
    }

    /// <summary>Runs frames until the condition holds, for at most <paramref name="limit"/> seconds.</summary>
    public GalleryStage WaitFor(Func<bool> condition, double limit)
    {
        World.MakeCurrent();
        var end = World.Clock.RealTicks + GameClock.ToTicks(limit);
        while (!condition() && World.Clock.RealTicks < end)
        {
            World.Step(Frame);
        }
        return this;
    }

    /// <summary>Taps the shown object of that name, as a click on it would, and lets the tap's frame run.</summary>
    public GalleryStage Tap(string name)
    {
        World.MakeCurrent();
        var target = World.Find(name) ?? throw new InvalidOperationException($"The gallery found no shown '{name}' to tap.");
        TapAt(target);
        return Wait(Frame);
    }

    /// <summary>Waits for the machines to have <paramref name="count"/> drinks and sides ready, then serves all they hold, as taps on them would.</summary>
    public GalleryStage ServeReadyItems(int count)
    {
        var items = Play.kitchen?.MachineItems ?? [];
        WaitFor(() => items.Count(i => i.ActiveInHierarchy) >= count, limit: 30);
        foreach (var item in items)
        {
            if (item.ActiveInHierarchy)
            {
                TapAt(item);
            }
        }
        return Wait(Frame);
    }

    // Through the pointer at the object's centre, in the frame as it would be drawn, as a click there.
    private void TapAt(SceneObject target)
    {
        World.CollectDrawn();
        World.Pointer.Tap(target.WorldPosition);
    }

    public GalleryStage Back()
    {
        World.Input.PressBack();
        return Wait(Frame);
    }

    /// <summary>The running level, once one is open.</summary>
    public Gameplay Play => Gameplay.instance ?? throw new InvalidOperationException("No level is open.");

    public bool IsShown(string name) => World.Find(name) is not null;
}

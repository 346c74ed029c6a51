using ShortOrder.Game.Builders;
using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Play;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Gallery;

/// <summary>
/// A fresh world a gallery screen is set up in, with the moves a player makes: open a screen, let time
/// pass, tap a shown object by name, serve customers, close an advertisement.
/// </summary>
public sealed class GalleryStage
{
    public const double Frame = 1.0 / 60;

    private bool _servicesStarted;

    public GalleryStage(World world)
    {
        World = world;
        world.MakeCurrent();
        GameScenes.Register(world);
    }

    /// <summary>
    /// A stage on a fresh game of its own: preferences in memory, so no save is touched; a wall clock that
    /// follows its frames; rewards reported on its own loop, as a worker thread's report would race the
    /// gallery's quick frames.
    /// </summary>
    public static GalleryStage Fresh(ILog? log = null, int textSize = 0)
    {
        var clock = new GalleryTimeOfDay();
        var preferences = new MemoryPreferences();
        if (textSize != 0)
        {
            preferences.SetInt(PrefKeys.TextSize.Key, textSize);
        }
        var world = new World(new WorldServices
        {
            Preferences = preferences,
            Seed = 1,
            Log = log,
            TimeOfDay = clock,
            AdNetwork = new AdNetworkSettings { RewardOnWorkerThread = false },
        });
        clock.World = world;
        return new GalleryStage(world);
    }

    public World World { get; }

    /// <summary>The consent scene the game opens on, before the player has answered.</summary>
    public GalleryStage Consent()
    {
        World.Scenes.LoadNow(GameScenes.ConsentBuildIndex);
        return Wait(Frame);
    }

    /// <summary>The start screen, as the game opens on it once the player has answered the consent question.</summary>
    public GalleryStage Menus()
    {
        StartServices();
        World.Scenes.LoadNow(GameScenes.MenusBuildIndex);
        return Wait(0.1);
    }

    /// <summary>The level selection over the start screen, as its play button opens it.</summary>
    public GalleryStage LevelSelection()
    {
        StartServices();
        LevelLauncher.OpenLevelSelection(World);
        return Wait(0.1);
    }

    /// <summary>Level <paramref name="level"/> on its briefing, or already playing; its button may carry another count of customers.</summary>
    public GalleryStage Level(int level, bool play, int? customers = null)
    {
        StartServices();
        LevelLauncher.Open(World, level);
        if (customers is { } count && World.Find(LevelLauncher.ButtonName, includeHidden: true)?.GetComponent<LevelProperties>() is { } data)
        {
            data.totalCustomersInLevel = count;
        }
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

    /// <summary>Taps the shown object of that name or path, as a click on it would, and lets the tap's frame run.</summary>
    public GalleryStage Tap(string name)
    {
        World.MakeCurrent();
        var target = FindShown(name) ?? throw new InvalidOperationException($"The gallery found no shown '{name}' to tap.");
        TapAt(target);
        return Wait(Frame);
    }

    /// <summary>Presses a key for one frame, as the keyboard would, over the frame on screen.</summary>
    public GalleryStage Press(Key key)
    {
        World.MakeCurrent();
        World.CollectDrawn();
        World.Input.Press(key);
        return Wait(Frame);
    }

    /// <summary>Presses a pad button for one frame, as a pad would, over the frame on screen.</summary>
    public GalleryStage PressPad(PadButton button)
    {
        World.MakeCurrent();
        World.CollectDrawn();
        World.Input.PressPad(button);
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

    /// <summary>
    /// Hands every waiting customer what their order shows, as a plate made up and tapped would, until
    /// the level ends: the level's own serving pays, ticks and lights the stars.
    /// </summary>
    public GalleryStage ServeEveryone(double limit) => ServeUntil(() => Play.IsGameEnd, limit);

    /// <summary>Serves the first order that comes and leaves the rest of the level to run its course.</summary>
    public GalleryStage ServeFirstOrder(double limit)
    {
        var earned = Play.EarnedCoins.Text;
        return ServeUntil(() => Play.EarnedCoins.Text != earned, limit);
    }

    private GalleryStage ServeUntil(Func<bool> done, double limit)
    {
        var plate = Play.kitchen?.Plates.FirstOrDefault() ?? throw new InvalidOperationException("The level has no plate.");
        var holds = plate.Require<MyRecipe>();
        return WaitFor(() =>
        {
            foreach (var wanted in World.FindAll<ItemName>())
            {
                if (done())
                {
                    break;
                }
                holds.myRecipe = wanted.recipeName;
                Play.CheckCustomer(plate);
            }
            holds.myRecipe = ItemCodes.Empty;
            return done();
        }, limit);
    }

    // The ads and remote values the consent scene would have started.
    private void StartServices()
    {
        if (!_servicesStarted)
        {
            GameScenes.StartServicesWithoutConsent(World);
            // The remote values are read on a worker; a screen set up before they land would come out
            // differently on a busy machine than on an idle one.
            RemoteValues.Instance?.FetchTask.Wait(TimeSpan.FromSeconds(30));
            _servicesStarted = true;
        }
    }

    // Through the pointer at the object's centre, in the frame as it would be drawn, as a click there.
    private void TapAt(SceneObject target)
    {
        World.CollectDrawn();
        World.Pointer.Tap(target.WorldPosition);
    }

    /// <summary>Closes the house advertisement card if one is up, once its close button can be used, as a player would.</summary>
    public GalleryStage DismissHouseAd()
    {
        World.MakeCurrent();
        if (World.Find("HouseCard") is not { } card)
        {
            return this;
        }
        var close = card.FindDescendant("CloseButton")?.GetComponent<Button>();
        WaitFor(() => close is { Interactable: true, Enabled: true }, limit: 30);
        if (close is not null)
        {
            TapAt(close.Object);
        }
        return WaitFor(() => World.Find("HouseCard") is null, limit: 5);
    }

    /// <summary>The running level, once one is open.</summary>
    public Gameplay Play => Gameplay.instance ?? throw new InvalidOperationException("No level is open.");

    /// <summary>
    /// The shown object at a path of names: the first shown object of the first name, then its children
    /// by name ("HouseCard/Panel"); null when any of them is missing or hidden.
    /// </summary>
    public SceneObject? FindShown(string path)
    {
        World.MakeCurrent();
        var parts = path.Split('/', 2);
        var found = World.Find(parts[0]);
        if (found is not null && parts.Length > 1)
        {
            found = found.FindPath(parts[1]);
        }
        return found is { ActiveInHierarchy: true } ? found : null;
    }
}

using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// A machine that fills by itself. A drink dispenser fills one drink, shows it and stands still until
/// it is served; the fries machine fries portions onto its tray until the tray's capacity has been put
/// out, then makes one new portion for every portion served. After the level end a filling machine
/// comes to rest at its next tick.
/// </summary>
/// <remarks>
/// A fill is a <see cref="TickedRun"/> from empty to full on the game clock, its end the one call the
/// machine schedules (under the name of its making operation); the gauge is written from it once a frame.
/// </remarks>
public sealed class ColaAndJuice : Behaviour
{
    private const double DrinkStartDelay = 0.3;
    private const double FriesStartDelay = 0.1;
    private const double NextPortionDelay = 0.1;

    public Machine currentMachine;

    /// <summary>The image whose fill shows the progress, 0 to 1.</summary>
    public SceneObject? InnerImage;

    /// <summary>Drink machines: the finished drink, served by tapping it.</summary>
    public SceneObject? Products;

    /// <summary>Shown while the machine is working.</summary>
    public SceneObject? BackGround;

    /// <summary>The level the machine works for, handed over by the kitchen's builder.</summary>
    public IKitchenLevel? level;

    /// <summary>Fries machine: the portion places on the tray.</summary>
    public List<SceneObject> Fries = new();

    private readonly TickedRun _run = new();

    // Which tray places hold a portion, by the index of <see cref="Fries"/>; the portions shown are its view.
    private bool[] _onTray = [];

    // Filling: the run's end is due; resting: the level ended and the run stopped part-way; neither:
    // the gauge shows _fill (empty, or full while a full tray waits).
    private bool _filling;
    private bool _resting;
    private float _fill;

    // The run's first tick, from which the machine shows that it works; and the last frame's end, from
    // which a pace changed between frames counts.
    private long _firstTick;
    private long _seen;

    // The end calls as delegates made once.
    private Action? _colaMaking;
    private Action? _juiceMaking;
    private Action? _chipsMaking;

    protected override void OnStarted() => MachineStart();

    /// <summary>Starts filling from empty; serving calls it again each time it takes the machine's product.</summary>
    public void MachineStart()
    {
        var now = World.Clock.Ticks;
        var first = now + GameClock.ToTicks(currentMachine == Machine.Fries ? FriesStartDelay : DrinkStartDelay);
        // A fryer still frying goes on at its own next tick when that comes first, from empty.
        if (_filling && currentMachine == Machine.Fries)
        {
            _run.CountTicks(now);
            first = Math.Min(first, _run.NextTick);
        }
        Begin(now, first, 0f);
    }

    /// <summary>
    /// Carries on a fill that came to rest at the level end, once play goes on after it (the rewarded
    /// extra customer); a machine that was idle or waiting on its product stays as it is.
    /// </summary>
    public void Resume()
    {
        var now = World.Clock.Ticks;
        if (_resting)
        {
            Begin(now, now, _run.Value);
        }
        else if (!_filling && _fill > 0f)
        {
            // A full tray waiting: the tick now looks for a free place again.
            MakingDone();
        }
    }

    /// <summary>The level has ended: a filling machine stops at its next tick, which still moves its gauge.</summary>
    public void ComeToRest() => RestAfter(World.Clock.Ticks);

    private void RestAfter(long since)
    {
        if (_filling && _run.StopAtNextTick(since))
        {
            CancelInvoke(Making);
            _filling = false;
            _resting = true;
        }
    }

    /// <summary>A cola dispenser's drink is full.</summary>
    public void ColaMaking() => DrinkDone();

    /// <summary>The juicer's drink is full.</summary>
    public void JuiceMaking() => DrinkDone();

    /// <summary>The fries machine's portion is done.</summary>
    public void ChipsMaking() => FriesDone();

    protected override void OnFrame()
    {
        var now = World.Clock.Ticks;
        if (FollowPace() && _run.End <= now)
        {
            // The new pace put the end inside the frame just run.
            CancelInvoke(Making);
            MakingDone();
        }
        if ((_filling || _resting) && now >= _firstTick)
        {
            BackGround?.Show();
            // NOTE: the juicer shows its fill picture again while it works; the cola dispenser leaves its own as it is.
            if (currentMachine == Machine.Juice)
            {
                InnerImage?.Show();
            }
        }
        Gauge = _filling || _resting ? _run.Bar(now) : _fill;
    }

    private void Begin(long now, long firstTick, float from)
    {
        CancelInvoke(Making);
        _seen = now;
        _firstTick = firstTick;
        _resting = false;
        _filling = true;
        _fill = from;
        _run.Begin(now, firstTick, from, 1f, Pace);
        Gauge = from;
        if (LevelEnded)
        {
            // Started after the level end, it still makes its first tick.
            RestAfter(firstTick - 1);
            return;
        }
        InvokeAt(Making, _run.End);
    }

    private void MakingDone()
    {
        if (currentMachine == Machine.Fries)
        {
            FriesDone();
        }
        else
        {
            DrinkDone();
        }
    }

    private void DrinkDone()
    {
        // A pace that changed since the last frame may have put the end later.
        if (FollowPace() && _run.End > World.Clock.Ticks)
        {
            return;
        }
        _filling = false;
        _fill = 0f;
        Gauge = 0f;
        Products?.Show();
        CancelInvoke(Making);
        BackGround?.Hide();
    }

    private void FriesDone()
    {
        if (FollowPace() && _run.End > World.Clock.Ticks)
        {
            return;
        }
        BackGround?.Show();
        CancelInvoke(Making);
        _filling = false;
        _fill = 1f;
        Gauge = 1f;
        var place = FreeTrayPlace();
        if (place < 0)
        {
            // The tray is full: the machine waits, full and working, until it is restarted.
            return;
        }
        _onTray[place] = true;
        Fries[place].Show();
        _fill = 0f;
        Gauge = 0f;
        BackGround?.Hide();
        if (GameManager.Instance is not { } manager)
        {
            return;
        }
        manager.currentFriesOnBoard++;
        if (manager.currentFriesOnBoard >= PrefKeys.FriesOnTray.Get())
        {
            return;
        }
        BackGround?.Show();
        var now = World.Clock.Ticks;
        Begin(now, now + GameClock.ToTicks(NextPortionDelay), 0f);
    }

    /// <summary>The portions lying on the fries tray now.</summary>
    public int PortionsOnTray => _onTray.Count(held => held);

    /// <summary>Serving took the machine's product (the drink, or one portion off the tray): it goes, and the machine starts again.</summary>
    public void Take(SceneObject product)
    {
        if (Fries.IndexOf(product) is var place and >= 0 && place < _onTray.Length)
        {
            _onTray[place] = false;
        }
        product.Hide();
        MachineStart();
    }

    private int FreeTrayPlace()
    {
        if (_onTray.Length != Fries.Count)
        {
            Array.Resize(ref _onTray, Fries.Count);
        }
        return Array.IndexOf(_onTray, false);
    }

    // The boost and the machine's level are read afresh: when they changed while it fills, its end
    // moves with them (true), and its end call with it when that lies ahead.
    private bool FollowPace()
    {
        var now = World.Clock.Ticks;
        var pace = Pace;
        var changed = _filling && pace != _run.Pace;
        if (changed)
        {
            var since = pace.Step != _run.Pace.Step ? Math.Max(_seen, SpeedBooster.SwitchedAt) : _seen;
            _run.ChangePace(since, pace);
            if (_run.End > now)
            {
                CancelInvoke(Making);
                InvokeAt(Making, _run.End);
            }
        }
        _seen = now;
        return changed;
    }

    private Action Making => currentMachine switch
    {
        Machine.Cola => _colaMaking ??= ColaMaking,
        Machine.Juice => _juiceMaking ??= JuiceMaking,
        _ => _chipsMaking ??= ChipsMaking,
    };

    private CookingPace Pace => new(KitchenPace.CurrentStep, currentMachine switch
    {
        Machine.Cola => DrinkInterval(PrefKeys.ColaUpgrade.Get()),
        Machine.Juice => DrinkInterval(PrefKeys.JuicerUpgrade.Get()),
        _ => FriesInterval(PrefKeys.FiresUpgrade.Get()),
    });

    /// <summary>Seconds between drink ticks: 0.3 at machine level 0, 0.15 once upgraded.</summary>
    public static double DrinkInterval(int machineLevel) => machineLevel == 0 ? 0.3 : 0.15;

    /// <summary>Seconds between frying ticks: 0.3, 0.2, then 0.1 from level 2 on.</summary>
    public static double FriesInterval(int friesLevel) => friesLevel switch
    {
        0 => 0.3,
        1 => 0.2,
        _ => 0.1,
    };

    private bool LevelEnded => level?.LevelEnded == true;

    private void InvokeAt(Action call, long due) =>
        Invoke(call, Math.Max(0, due - World.Clock.Ticks) / (double)GameClock.TicksPerSecond);

    private float Gauge
    {
        set
        {
            if (InnerImage?.GetComponent<Image>() is { } image)
            {
                image.FillAmount = value;
            }
        }
    }
}

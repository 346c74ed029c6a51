using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// A machine that fills by itself. A drink dispenser fills one drink, shows it and stands still until
/// it is served; the fries machine fries portions onto its tray until the tray's capacity has been put
/// out, then makes one new portion for every portion served. After the level end a filling machine
/// comes to rest at its next tick.
/// </summary>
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

    /// <summary>Fries machine: the portion places on the tray.</summary>
    public List<SceneObject> Fries = new();

    // The ticks as delegates made once: a tick schedules the next one several times a second.
    private Action? _colaMaking;
    private Action? _juiceMaking;
    private Action? _chipsMaking;

    protected override void OnStarted() => MachineStart();

    /// <summary>Starts filling from empty; serving calls it again each time it takes the machine's product.</summary>
    public void MachineStart()
    {
        Fill = 0f;
        switch (currentMachine)
        {
            case Machine.Cola:
                Invoke(ColaMaking, DrinkStartDelay);
                break;
            case Machine.Juice:
                Invoke(JuiceMaking, DrinkStartDelay);
                break;
            case Machine.Fries:
                Invoke(ChipsMaking, FriesStartDelay);
                break;
        }
    }

    /// <summary>
    /// Carries on a fill that came to rest at the level end, once play goes on after it (the rewarded
    /// extra customer); a machine that was idle or waiting on its product stays as it is.
    /// </summary>
    public void Resume()
    {
        Action making = currentMachine switch
        {
            Machine.Cola => ColaMaking,
            Machine.Juice => JuiceMaking,
            _ => ChipsMaking,
        };
        if (Fill > 0f && !IsInvoking(making))
        {
            making();
        }
    }

    /// <summary>One filling tick of a cola dispenser.</summary>
    public void ColaMaking() => DrinkTick(_colaMaking ??= ColaMaking, PrefKeys.ColaUpgrade, showFill: false);

    /// <summary>One filling tick of the juicer.</summary>
    public void JuiceMaking() => DrinkTick(_juiceMaking ??= JuiceMaking, PrefKeys.JuicerUpgrade, showFill: true);

    // NOTE: the juicer shows its fill picture again at every tick; the cola dispenser leaves its own as it is.
    private void DrinkTick(Action tick, IntKey upgrade, bool showFill)
    {
        BackGround?.Show();
        if (Fill != 1f)
        {
            Fill += KitchenPace.CurrentStep;
            if (showFill)
            {
                InnerImage?.Show();
            }
            if (!LevelEnded)
            {
                Invoke(tick, DrinkInterval(upgrade.Get()));
            }
            return;
        }
        Fill = 0f;
        Products?.Show();
        CancelInvoke(tick);
        BackGround?.Hide();
    }

    /// <summary>One frying tick of the fries machine.</summary>
    public void ChipsMaking()
    {
        BackGround?.Show();
        CancelInvoke(nameof(ChipsMaking));
        if (Fill != 1f)
        {
            Fill += KitchenPace.CurrentStep;
            if (!LevelEnded)
            {
                Invoke(_chipsMaking ??= ChipsMaking, FriesInterval(PrefKeys.FiresUpgrade.Get()));
            }
            return;
        }
        var place = Fries.FirstOrDefault(p => !p.ActiveSelf);
        if (place is null)
        {
            // The tray is full: the machine waits, full and working, until it is restarted.
            return;
        }
        place.Show();
        Fill = 0f;
        BackGround?.Hide();
        if (GameManager.Instance is not { } manager)
        {
            return;
        }
        manager.currentFriesOnBoard++;
        if (manager.currentFriesOnBoard >= PrefKeys.FriesOnTray.Get())
        {
            CancelInvoke(nameof(ChipsMaking));
            return;
        }
        BackGround?.Show();
        Invoke(ChipsMaking, NextPortionDelay);
    }

    /// <summary>Seconds between drink ticks: 0.3 at machine level 0, 0.15 once upgraded.</summary>
    public static double DrinkInterval(int machineLevel) => machineLevel == 0 ? 0.3 : 0.15;

    /// <summary>Seconds between frying ticks: 0.3, 0.2, then 0.1 from level 2 on.</summary>
    public static double FriesInterval(int friesLevel) => friesLevel switch
    {
        0 => 0.3,
        1 => 0.2,
        _ => 0.1,
    };

    private static bool LevelEnded => KitchenLevel.Current?.LevelEnded == true;

    // The machine's progress, 0 to 1 as its bar shows it; the bar is written from it.
    private float _fill;

    private float Fill
    {
        get => _fill;
        set
        {
            _fill = Math.Clamp(value, 0f, 1f);
            if (InnerImage?.GetComponent<Image>() is { } image)
            {
                image.FillAmount = _fill;
            }
        }
    }
}

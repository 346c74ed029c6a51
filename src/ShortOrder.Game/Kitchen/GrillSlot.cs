using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// One piece of food on a burner or stove place. Showing it starts cooking: the bar drains while the
/// food is raw, refills and drains again more slowly as a burn warning, and the food burns when that
/// run ends. A tap moves cooked food onto a plate and throws burned food into the dustbin.
/// </summary>
/// <remarks>
/// NOTE: the bar is a single-precision fill clamped at 0, so a full bar takes 51 steps of 0.02 (the
/// 51st clamps a tiny remainder) or 25 steps of 0.04, and the state changes at the tick that finds 0.
/// </remarks>
public abstract class GrillSlot : Behaviour
{
    public const string CookingBarName = "CookingBar";
    public const string CookingBarBackName = "CookingBarBG";

    private const float BurningStep = KitchenPace.Step;
    private const double FirstTickDelay = 0.1;
    private const double BurningInterval = 0.2;

    /// <summary>True once the item has burned; false again each time the slot is shown.</summary>
    public bool IsBurn;

    /// <summary>Look of the bar while cooking.</summary>
    public Sprite? progressBar;

    /// <summary>Look of the bar during the burn warning.</summary>
    public Sprite? burnedProgressBar;

    /// <summary>The six serving plates in plate-index order.</summary>
    public List<SceneObject> PlatesToGo = new();

    private Image? _picture;
    private Image? _bar;
    private SceneObject? _barBack;
    private Button? _button;

    protected abstract Sprite? RawPicture { get; }

    protected abstract Sprite? CookedPicture { get; }

    protected abstract Sprite? BurnedPicture { get; }

    /// <summary>The plate child that shows this food once it is served onto a plate.</summary>
    protected abstract string PlatePart { get; }

    /// <summary>The first plate this food may go onto now, if any.</summary>
    protected abstract SceneObject? FindPlate();

    /// <summary>Lowers the counter of this kind of place: the food has left it.</summary>
    protected abstract void LeavePlace(GameManager manager);

    protected override void OnCreated()
    {
        _picture = Object.GetComponent<Image>();
        _button = Object.GetComponent<Button>();
        _bar = Object.FindChild(CookingBarName)?.GetComponent<Image>();
        _barBack = Object.FindChild(CookingBarBackName);
    }

    // The ticks as delegates made once: a tick schedules the next one many times a second.
    private Action? _cookingPatty;
    private Action? _cookingBurnedBar;

    protected override void OnShown()
    {
        IsBurn = false;
        SetButton(false);
        SetPicture(RawPicture);
        _bar?.Object.Show();
        _barBack?.Show();
        SetBarSprite(progressBar);
        Invoke(_cookingPatty ??= CookingPatty, FirstTickDelay);
    }

    /// <summary>One cooking tick: drains the bar by the cooking step; the tick that finds it empty cooks the food.</summary>
    public void CookingPatty()
    {
        CancelInvoke(nameof(CookingPatty));
        if (Bar == 0f)
        {
            SetButton(true);
            SetPicture(CookedPicture);
            Bar = 1f;
            SetBarSprite(burnedProgressBar);
            Invoke(_cookingBurnedBar ??= CookingBurnedBar, FirstTickDelay);
            return;
        }
        Bar -= KitchenPace.CurrentStep;
        Invoke(_cookingPatty ??= CookingPatty, GrillInterval(PrefKeys.GrillUpgrade.Get()));
    }

    /// <summary>One burn-warning tick: drains the bar at its own slow pace; the tick that finds it empty burns the food.</summary>
    public void CookingBurnedBar()
    {
        CancelInvoke(nameof(CookingBurnedBar));
        if (Bar != 0f)
        {
            Bar -= BurningStep;
            Invoke(_cookingBurnedBar ??= CookingBurnedBar, BurningInterval);
            return;
        }
        SetPicture(BurnedPicture);
        IsBurn = true;
        Bar = 1f;
        SetBarSprite(progressBar);
        _bar?.Object.Hide();
        _barBack?.Hide();
    }

    /// <summary>Tap on the food: burned food goes to the dustbin, cooked food onto the first plate that takes it.</summary>
    public void OnClickPatty()
    {
        var manager = GameManager.Instance;
        if (manager is null)
        {
            return;
        }
        if (IsBurn)
        {
            LeavePlace(manager);
            KitchenSound.Tap(Object);
            KitchenLevel.Current?.Dustbin();
            Object.Hide();
            return;
        }
        var plate = FindPlate();
        if (plate is null)
        {
            KitchenSound.No(Object);
            return;
        }
        KitchenSound.Tap(Object);
        CancelInvoke(nameof(CookingBurnedBar));
        Bar = 1f;
        PlateParts.Put(plate, PlatePart);
        LeavePlace(manager);
        Object.Hide();
    }

    /// <summary>Seconds between cooking ticks at a grill level: 0.1, 0.08, then 0.05 from level 2 on.</summary>
    public static double GrillInterval(int grillLevel) => grillLevel switch
    {
        0 => 0.1,
        1 => 0.08,
        _ => 0.05,
    };

    private float Bar
    {
        get => _bar?.FillAmount ?? 0f;
        set
        {
            if (_bar is not null)
            {
                _bar.FillAmount = value;
            }
        }
    }

    private void SetPicture(Sprite? sprite)
    {
        if (_picture is not null)
        {
            _picture.Sprite = sprite;
        }
    }

    private void SetBarSprite(Sprite? sprite)
    {
        if (_bar is not null)
        {
            _bar.Sprite = sprite;
        }
    }

    private void SetButton(bool interactable)
    {
        if (_button is not null)
        {
            _button.Interactable = interactable;
        }
    }
}

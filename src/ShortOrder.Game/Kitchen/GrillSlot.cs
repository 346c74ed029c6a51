using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// One piece of food on a burner or stove place. Showing it starts cooking: the bar drains while the
/// food is raw, refills and drains again more slowly as a burn warning, and the food burns when that
/// run ends. A tap moves cooked food onto a plate and throws burned food into the dustbin.
/// </summary>
/// <remarks>
/// The food's times live in its <see cref="State"/>; the picture, the button and the bar are written
/// from it, the bar once a frame.
/// </remarks>
public abstract class GrillSlot : Behaviour
{
    public const string CookingBarName = "CookingBar";
    public const string CookingBarBackName = "CookingBarBG";

    /// <summary>True once the item has burned; false again each time the slot is shown.</summary>
    public bool IsBurn => State.Phase == CookingPhase.Burned;

    /// <summary>Look of the bar while cooking.</summary>
    public Sprite? progressBar;

    /// <summary>Look of the bar during the burn warning.</summary>
    public Sprite? burnedProgressBar;

    /// <summary>The six serving plates in plate-index order.</summary>
    public List<SceneObject> PlatesToGo = new();

    /// <summary>The level's plate order list, handed over by the kitchen's builder.</summary>
    public RecipeOrder? plateOrder;

    /// <summary>The level the slot cooks for, handed over by the kitchen's builder.</summary>
    public IKitchenLevel? level;

    private Image? _picture;
    private Image? _bar;
    private SceneObject? _barBack;
    private Button? _button;

    // The last frame's end: a pace changed between frames counts from there.
    private long _seen;

    /// <summary>The food on this place and its times.</summary>
    public CookingState State { get; } = new();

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

    // The due calls as delegates made once: every piece of food schedules them.
    private Action? _cookingPatty;
    private Action? _cookingBurnedBar;

    protected override void OnShown()
    {
        CancelInvoke();
        SetButton(false);
        SetPicture(RawPicture);
        _bar?.Object.Show();
        _barBack?.Show();
        SetBarSprite(progressBar);
        _seen = World.Clock.Ticks;
        State.StartCooking(_seen, Pace);
        Bar = 1f;
        InvokeAt(_cookingPatty ??= CookingPatty, State.Done);
    }

    // Taken off its place (not hidden with the whole screen), the food is gone and its place free.
    protected override void OnHidden()
    {
        if (!Object.ActiveSelf)
        {
            CancelInvoke();
            State.Clear();
        }
    }

    protected override void OnFrame()
    {
        if (FollowPace() && State.Done <= World.Clock.Ticks)
        {
            // The new pace put the food's time inside the frame just run.
            CancelInvoke(nameof(CookingPatty));
            CookingPatty();
        }
        if (State.Phase is CookingPhase.Raw or CookingPhase.Cooked)
        {
            Bar = State.Bar(World.Clock.Ticks);
        }
    }

    /// <summary>The food is done: it may be served, and the burn warning starts.</summary>
    public void CookingPatty()
    {
        // A pace that changed since the last frame may have put the food's time later.
        if (FollowPace() && State.Done > World.Clock.Ticks)
        {
            return;
        }
        State.Cook();
        SetButton(true);
        SetPicture(CookedPicture);
        Bar = 1f;
        SetBarSprite(burnedProgressBar);
        InvokeAt(_cookingBurnedBar ??= CookingBurnedBar, State.Burn);
    }

    /// <summary>The burn warning ran out: the food is burned.</summary>
    public void CookingBurnedBar()
    {
        State.BurnUp();
        SetPicture(BurnedPicture);
        Bar = 1f;
        SetBarSprite(progressBar);
        _bar?.Object.Hide();
        _barBack?.Hide();
    }

    // The boost and the grill level are read afresh: when they changed while the food cooks, its time
    // moves with them (true), and its done call with it when that lies ahead.
    private bool FollowPace()
    {
        var now = World.Clock.Ticks;
        var pace = Pace;
        var changed = State.Phase == CookingPhase.Raw && pace != State.Pace;
        if (changed)
        {
            var since = pace.Step != State.Pace.Step ? Math.Max(_seen, SpeedBooster.SwitchedAt) : _seen;
            State.ChangePace(since, pace);
            if (State.Done > now)
            {
                CancelInvoke(nameof(CookingPatty));
                InvokeAt(_cookingPatty ??= CookingPatty, State.Done);
            }
        }
        _seen = now;
        return changed;
    }

    private static CookingPace Pace => new(KitchenPace.CurrentStep, GrillInterval(PrefKeys.GrillUpgrade.Get()));

    private void InvokeAt(Action call, long due) =>
        Invoke(call, (due - World.Clock.Ticks) / (double)GameClock.TicksPerSecond);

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
            State.Clear();
            KitchenSound.Tap(Object);
            level?.Dustbin();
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
        State.Clear();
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

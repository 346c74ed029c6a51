using System.Globalization;
using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>
/// How the level answers the player: a pop on a tap that does something and a soft "no" on one that
/// cannot, coins that fly from the paying customer to the earned-coins display as it counts up, the tip
/// at the window, a toast when the experience level goes up, star pops, the grill's sounds and the end
/// jingles. It only watches the rules: the rules' labels, timings and payments are never touched, the
/// count-up runs on a display of its own. Motion runs on game time, so it stands still while the game
/// does, and is left out under reduced motion.
/// </summary>
public sealed class LevelFeel : KitchenListener
{
    private const double CoinFlightSeconds = 0.6;
    private const double CoinStagger = 0.07;
    private const int MaxCoinsPerPayment = 5;
    private const int CoinsPerFlyingCoin = 5;
    private const double NoMarkSeconds = 0.45;
    private const double TipSeconds = 1.4;
    private const double ToastSeconds = 2.2;

    /// <summary>Whole coins a second the display counts at, at the least.</summary>
    private const double CountRate = 40;

    public Gameplay? Level;

    /// <summary>The layer the flying coins, the tip and the marks are drawn in, between the HUD and the dialogs.</summary>
    public SceneObject? Layer;

    /// <summary>The earned coins as the player sees them counting up, over the rule's own label.</summary>
    public Label? EarnedShown;

    public Sprite? CoinSprite;
    public SceneObject? NoMark;
    public SceneObject? SelectedPlate;
    public SceneObject? Toast;
    public Label? ToastText;
    public Label? TipText;

    public AudioClip? CoinSound;
    public AudioClip? StarSound;
    public AudioClip? DoneSound;
    public AudioClip? BurnedSound;
    public AudioClip? LevelUpSound;
    public AudioClip? PassSound;
    public AudioClip? FailSound;

    /// <summary>Loops the sizzle while anything cooks and time runs.</summary>
    public AudioSource? Sizzle;

    private readonly Dictionary<GrillSlot, (bool Cooked, bool Burned)> _grill = new();
    private readonly bool[] _stars = new bool[3];
    private bool _passShown;
    private bool _failShown;
    private int _xp = -1;
    private int _inFlight;
    private double _shown;
    private SceneObject? _selectedBefore;
    private HintAdvisor? _binRule;

    private static bool Reduced => PrefKeys.ReducedMotion.Get() == 1;

    /// <summary>The number the earned-coins display shows now.</summary>
    public int ShownEarned => (int)_shown;

    /// <summary>Coins paid whose flight to the display has not landed yet.</summary>
    public int CoinsInFlight => _inFlight;

    protected override void OnStarted()
    {
        if (Level is null)
        {
            return;
        }
        Level.Paid += OnPaid;
        // The HUD's and the dialogs' buttons click; one with a player of its own clicks already.
        foreach (var part in new[] { Level.Object.FindChild("Hud"), Level.Object.FindChild("Dialogs") })
        {
            foreach (var button in part?.GetComponentsInChildren<Button>(includeHidden: true) ?? new())
            {
                if (button.Object.GetComponent<AudioSource>() is null)
                {
                    button.AddHandler(() => SoundManager.Instance?.PlayFirstButtonSound());
                }
            }
        }
        // A locked burner answers a tap with the soft "no". Not the stove's locks: one portion of minced
        // meat cooks under them, and its taps must reach it.
        foreach (var locked in Level.kitchen?.Root.GetComponentsInChildren<Image>(includeHidden: true) ?? new())
        {
            if (locked.Object.Name.StartsWith("BurnerLock", StringComparison.Ordinal))
            {
                var button = locked.Object.GetComponent<Button>() ?? locked.Object.AddComponent<Button>();
                button.ActOnPress = true;
                // Not lit under the pointer: a place that cannot be used should not stand out.
                button.Lights = false;
                var place = locked.Object;
                button.AddHandler(() => KitchenSound.No(place));
            }
        }
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Sizzle?.Stop();
    }

    protected override void OnFrame()
    {
        if (Level is null)
        {
            return;
        }
        CountUp();
        WatchGrill();
        WatchStars();
        WatchEnd();
        WatchExperience();
        ShowSelectedPlate();
    }

    protected override void OnDid(SceneObject tapped)
    {
        if (Reduced || tapped.GetComponent<Animator>() is not null || tapped.GetComponent<ScaleTween>() is not null)
        {
            return;
        }
        PopTween.Play(tapped);
    }

    protected override void OnRefused(SceneObject tapped)
    {
        if (!Reduced && tapped.GetComponent<Animator>() is null)
        {
            ShakeTween.Play(tapped);
        }
        if (NoMark is null)
        {
            return;
        }
        var (topLeft, size) = tapped.WorldRect;
        NoMark.WorldPosition = new Vector2(topLeft.X + size.X - 10, topLeft.Y + 10);
        NoMark.Show();
        if (!Reduced)
        {
            PopTween.Play(NoMark, fromScale: 0.4f, bulge: 0.25f, duration: 0.2);
        }
        CancelInvoke("HideNoMark");
        Invoke("HideNoMark", NoMark.Hide, NoMarkSeconds);
    }

    private void OnPaid(SceneObject customer, int coins, int tip)
    {
        var from = customer.WorldPosition;
        if (TipText is not null && tip > 0)
        {
            ShowTip(from, tip);
        }
        if (Reduced || Layer is null || EarnedShown is null || CoinSprite is null || coins <= 0)
        {
            return;
        }
        var count = Math.Clamp(coins / CoinsPerFlyingCoin, 1, MaxCoinsPerPayment);
        var to = EarnedShown.Object.WorldPosition;
        for (var i = 0; i < count; i++)
        {
            var share = (coins / count) + (i < coins % count ? 1 : 0);
            Fly(from + new Vector2((i - ((count - 1) / 2f)) * 14, 0), to, share, i * CoinStagger);
        }
    }

    private void Fly(Vector2 from, Vector2 to, int share, double delay)
    {
        var coin = new SceneObject("FlyingCoin", Layer) { Size = new Vector2(30, 30) };
        coin.AddComponent<Image>().Sprite = CoinSprite;
        var flight = coin.AddComponent<FlightTween>();
        flight.From = from - Layer!.WorldPosition;
        flight.To = to - Layer.WorldPosition;
        flight.Lift = 90;
        flight.Duration = CoinFlightSeconds;
        flight.Delay = delay;
        coin.LocalPosition = flight.From;
        _inFlight += share;
        flight.Finished += () =>
        {
            _inFlight -= share;
            coin.Destroy();
            SoundManager.Instance?.PlayOneShots(CoinSound);
            if (EarnedShown is not null && !Reduced)
            {
                PopTween.Play(EarnedShown.Object, bulge: 0.2f, duration: 0.18);
            }
        };
        flight.PlayForward();
    }

    private void ShowTip(Vector2 at, int tip)
    {
        var label = TipText!;
        label.Text = "+" + tip.ToString(CultureInfo.InvariantCulture) + " TIP";
        label.Color = label.Color with { A = 255 };
        var start = at + new Vector2(0, -40);
        label.Object.WorldPosition = start;
        label.Object.Show();
        if (!Reduced && label.Object.GetComponent<FlightTween>() is { } drift)
        {
            drift.From = label.Object.LocalPosition;
            drift.To = drift.From - new Vector2(0, 50);
            drift.ResetToBeginning();
            drift.PlayForward();
        }
        CancelInvoke("HideTip");
        Invoke("HideTip", label.Object.Hide, TipSeconds);
    }

    private int _lastShown = -1;

    // The display follows the rule's number less the coins still in the air; it counts up on game time.
    private void CountUp()
    {
        if (EarnedShown is null)
        {
            return;
        }
        var rule = Level!.Model.EarnedCoins;
        var target = Math.Max(0, rule - _inFlight);
        if (Reduced || target < _shown)
        {
            _shown = target;
        }
        else if (_shown < target)
        {
            var gap = target - _shown;
            _shown = Math.Min(target, _shown + Math.Max(CountRate, gap * 6) * World.Clock.DeltaTime);
        }
        // The text is made only when the number changes: this runs every frame.
        var shown = (int)_shown;
        if (shown != _lastShown || EarnedShown.Text.Length == 0)
        {
            _lastShown = shown;
            EarnedShown.Text = shown.ToString(CultureInfo.InvariantCulture);
        }
    }

    // Kept between frames: the grill is watched every frame, and that must not allocate.
    private readonly List<GrillSlot> _slots = new();
    private readonly List<GrillSlot> _gone = new();

    private void WatchGrill()
    {
        var cooking = false;
        _slots.Clear();
        Level!.kitchen?.Root.GetComponentsInChildren(_slots, includeHidden: false);
        foreach (var slot in _slots)
        {
            var cooked = slot.State.Phase == CookingPhase.Cooked;
            var was = _grill.GetValueOrDefault(slot);
            if (cooked && !was.Cooked && !slot.IsBurn)
            {
                SoundManager.Instance?.PlayOneShots(DoneSound);
                if (!Reduced)
                {
                    PopTween.Play(slot.Object, bulge: 0.18f, duration: 0.25);
                }
            }
            if (slot.IsBurn && !was.Burned)
            {
                SoundManager.Instance?.PlayOneShots(BurnedSound);
            }
            _grill[slot] = (cooked, slot.IsBurn);
            cooking |= !slot.IsBurn;
        }
        _gone.Clear();
        foreach (var slot in _grill.Keys)
        {
            if (!slot.Object.ActiveInHierarchy)
            {
                _gone.Add(slot);
            }
        }
        foreach (var gone in _gone)
        {
            _grill.Remove(gone);
        }
        if (Sizzle is null)
        {
            return;
        }
        var sizzling = cooking && World.Clock.TimeScale > 0 && Level.IsPlaying;
        if (sizzling && !Sizzle.IsPlaying)
        {
            Sizzle.Play();
        }
        else if (!sizzling && Sizzle.IsPlaying)
        {
            Sizzle.Stop();
        }
    }

    private void WatchStars()
    {
        // Read star by star, without an array: this runs every frame.
        for (var i = 0; i < 3; i++)
        {
            var star = i switch { 0 => Level!.starOne, 1 => Level!.starTwo, _ => Level!.starThree };
            var lit = star.ActiveSelf;
            if (lit && !_stars[i])
            {
                SoundManager.Instance?.PlayOneShots(StarSound);
                if (Reduced)
                {
                    star.GetComponent<ScaleTween>()?.Finish();
                }
            }
            _stars[i] = lit;
        }
        for (var i = 0; i < 3; i++)
        {
            var star = i switch { 0 => Level!.levelPass_Star1, 1 => Level!.levelPass_Star2, _ => Level!.levelPass_Star3 };
            if (star.ActiveSelf && star.GetComponent<PopTween>() is null && !Reduced)
            {
                PopTween.Play(star, fromScale: 0.2f, bulge: 0.35f, duration: 0.35);
            }
        }
    }

    private void WatchEnd()
    {
        if (Level!.levelPass.ActiveSelf && !_passShown)
        {
            SoundManager.Instance?.PlayOneShots(PassSound);
        }
        if (Level.levelFail.ActiveSelf && !_failShown)
        {
            SoundManager.Instance?.PlayOneShots(FailSound);
        }
        _passShown = Level.levelPass.ActiveSelf;
        _failShown = Level.levelFail.ActiveSelf;
    }

    private void WatchExperience()
    {
        if (XpManage.instance is not { } xp)
        {
            return;
        }
        if (_xp >= 0 && xp.Xp > _xp && Toast is not null && ToastText is not null)
        {
            ToastText.Text = "RANK UP!  You are now rank " + xp.Xp.ToString(CultureInfo.InvariantCulture);
            Toast.Show();
            SoundManager.Instance?.PlayOneShots(LevelUpSound);
            if (!Reduced)
            {
                PopTween.Play(Toast, fromScale: 0.3f, bulge: 0.15f, duration: 0.35);
            }
            CancelInvoke("HideToast");
            Invoke("HideToast", Toast.Hide, ToastSeconds);
        }
        _xp = xp.Xp;
    }

    // A ring round the plate chosen for the bin, so the bin's use can be seen: only while the bin is where
    // it belongs, by the hints' own rule, so a plate a waiting order still needs is never marked as waste.
    private void ShowSelectedPlate()
    {
        if (SelectedPlate is null)
        {
            return;
        }
        var selected = Level!.FirstItem is { Name: "Plate", ActiveInHierarchy: true } plate && (_binRule ??= new HintAdvisor(Level)).BelongsInBin(plate) ? plate : null;
        if (selected is null)
        {
            SelectedPlate.Hide();
        }
        else
        {
            SelectedPlate.WorldPosition = selected.WorldPosition;
            SelectedPlate.Show();
            if (selected != _selectedBefore && !Reduced)
            {
                PopTween.Play(SelectedPlate, fromScale: 0.8f, bulge: 0.1f, duration: 0.2);
            }
        }
        _selectedBefore = selected;
    }
}

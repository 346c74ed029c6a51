namespace ShortOrder.Game.Play;

/// <summary>
/// The running numbers of one level, owned by its screen copy: customers brought in and not lost, the
/// coins and tips earned, the coin goal, the star target and the progress bar's fill. The rules change
/// these; the HUD and the end panels are written from them (<see cref="Changed"/>), never read back.
/// </summary>
public sealed class LevelModel
{
    private int _totalCustomers;
    private int _brought;
    private int _notLost;
    private int _earnedCoins;
    private int _tips;
    private int _goal;
    private float _starTarget;
    private float _progress;
    private int _starsLit;

    /// <summary>The patience of the customer at each window: [0] right, [1] middle, [2] left.</summary>
    public IReadOnlyList<CustomerPatience> Patience { get; } = new[] { new CustomerPatience(), new CustomerPatience(), new CustomerPatience() };

    /// <summary>The order at each window, by the same index; the recipe bubbles are its view.</summary>
    public IReadOnlyList<WindowOrder> Orders { get; } = new[] { new WindowOrder(), new WindowOrder(), new WindowOrder() };

    /// <summary>Raised after any number has changed, so its view can be written again.</summary>
    public event Action? Changed;

    /// <summary>The customers this level brings, the rewarded extra one included.</summary>
    public int TotalCustomers
    {
        get => _totalCustomers;
        set => Set(ref _totalCustomers, value);
    }

    /// <summary>Customers brought to a window so far.</summary>
    public int Brought
    {
        get => _brought;
        set => Set(ref _brought, value);
    }

    /// <summary>Customers not lost so far: starts at the level's count and drops as one walks out unserved.</summary>
    public int NotLost
    {
        get => _notLost;
        set => Set(ref _notLost, value);
    }

    /// <summary>The prices of the recipes served.</summary>
    public int EarnedCoins
    {
        get => _earnedCoins;
        set => Set(ref _earnedCoins, value);
    }

    /// <summary>The tips paid for the patience left.</summary>
    public int Tips
    {
        get => _tips;
        set => Set(ref _tips, value);
    }

    /// <summary>The coin goal: the value of every recipe of the level.</summary>
    public int Goal
    {
        get => _goal;
        set => Set(ref _goal, value);
    }

    /// <summary>The coins (prices and unrounded tips) that fill the progress bar.</summary>
    public float StarTarget
    {
        get => _starTarget;
        set => Set(ref _starTarget, value);
    }

    /// <summary>The progress bar's fill, kept in 0..1 as the bar keeps it.</summary>
    public float Progress
    {
        get => _progress;
        set => Set(ref _progress, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The stars lit on the progress bar so far, 0 to 3; a payment lights those whose mark the bar reaches.</summary>
    public int StarsLit
    {
        get => _starsLit;
        set => Set(ref _starsLit, Math.Clamp(value, 0, 3));
    }

    /// <summary>Every customer has come and gone and the level has been judged; the rewarded extra customer reopens it.</summary>
    public bool Ended { get; set; }

    /// <summary>The rewarded extra customer has been granted: its recipe is drawn when it comes.</summary>
    public bool ExtraCustomer { get; set; }

    /// <summary>Customers who walked out unserved.</summary>
    public int Lost => TotalCustomers - NotLost;

    /// <summary>Every customer of the level has been brought in.</summary>
    public bool AllBrought => Brought >= TotalCustomers;

    /// <summary>Nobody has walked out.</summary>
    public bool NoneLost => NotLost == TotalCustomers;

    /// <summary>A fresh level of <paramref name="customers"/> customers: nothing earned, nobody brought in or lost.</summary>
    public void Start(int customers)
    {
        _totalCustomers = customers;
        _notLost = customers;
        _brought = 0;
        _earnedCoins = 0;
        _tips = 0;
        _goal = 0;
        _starTarget = 0;
        _progress = 0;
        _starsLit = 0;
        Changed?.Invoke();
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        Changed?.Invoke();
    }
}

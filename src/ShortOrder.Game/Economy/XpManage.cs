using System.Globalization;
using ShortOrder.Game.Core;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Economy;

/// <summary>
/// The experience level and the bar that fills toward the next one. Reaching level n + 1 takes n × 25
/// points; only the bar's fill is stored, and the points shown are derived from it.
/// </summary>
public sealed class XpManage : Behaviour
{
    /// <summary>Points needed per level, times the level.</summary>
    public const int PointsPerLevel = 25;

    private static readonly StaticSlot<XpManage> _instance = new();

    /// <summary>The experience component shown last; every gain goes to it.</summary>
    public static XpManage? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public Label? XpText;
    public Image? XpBar;
    public Label? StatusTxt;

    /// <summary>The level read when the component started.</summary>
    public int levelStartXp = 1;

    /// <summary>The experience level, at least 1.</summary>
    public int Xp = 1;

    // The bar that had the gains before this one was shown.
    private XpManage? _below;

    private Image Bar => XpBar ?? throw new InvalidOperationException($"'{Object.Path}' has no experience bar");

    // The points toward the next level as a part of the bar, kept in 0..1 as the bar keeps it; the bar is its view.
    private float _fill;

    private float Fill
    {
        get => _fill;
        set
        {
            _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Bar.FillAmount = _fill;
        }
    }

    /// <summary>
    /// NOTE: reads the store on every show, not only at start. Gains made on another screen (every level
    /// has a fresh copy of its own bar) are stored; a component that kept the level it read at start
    /// would show it stale and, given the next gain, write a lower level back.
    /// </summary>
    protected override void OnShown()
    {
        if (instance != this)
        {
            _below = instance;
        }
        instance = this;
        Refresh();
    }

    // NOTE: a bar that goes (the upgrade shop's, closed over a level) hands the gains back to the bar it
    // took them from, which shows what was gained meanwhile.
    protected override void OnHidden() => HandBack();

    protected override void OnDestroyed() => HandBack();

    private void HandBack()
    {
        if (instance != this)
        {
            return;
        }
        instance = _below is { Object.IsDestroyed: false, Object.ActiveInHierarchy: true } below ? below : null;
        instance?.Refresh();
    }

    private void Refresh()
    {
        Xp = PrefKeys.Xp.Get();
        Fill = PrefKeys.XpBar.Get();
        ShowXp();
    }

    protected override void OnStarted() => levelStartXp = Xp;

    /// <summary>
    /// Adds points. The part beyond a full bar carries over as a fraction of the bar, not as points, and
    /// one call raises the level by one at most.
    /// </summary>
    public void AddXp(int amnt)
    {
        var gain = amnt / (Xp * (float)PointsPerLevel);
        var sum = Fill + gain;
        Fill = sum;
        if (sum >= 1f)
        {
            Xp++;
            PrefKeys.Xp.Set(Xp);
            Fill = sum - 1f;
        }
        PrefKeys.XpBar.Set(Fill);
        ShowXp();
    }

    private void ShowXp()
    {
        if (XpText is not null)
        {
            XpText.Text = Xp.ToString(CultureInfo.InvariantCulture);
        }
        if (StatusTxt is not null)
        {
            var earned = (int)MathF.Floor(Fill * PointsPerLevel * Xp);
            var needed = (int)MathF.Floor(Xp * (float)PointsPerLevel);
            StatusTxt.Text = earned.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        }
    }
}

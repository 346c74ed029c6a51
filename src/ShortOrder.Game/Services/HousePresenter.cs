using System.Collections;
using System.Numerics;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Services;

/// <summary>
/// Puts the network's ads on the screen as the game's own cards and strips. One card at a time, above
/// everything, taking every tap and the back key. A banner stands at its position, and steps aside
/// (is not drawn) for as long as it would cover a control the player could otherwise reach.
/// </summary>
public sealed class HousePresenter : Behaviour, IAdPresenter
{
    public Blueprint cardBlueprint = null!;
    public Blueprint stripBlueprint = null!;
    public Blueprint boxBlueprint = null!;
    public SceneObject cardLayer = null!;
    public SceneObject bannerLayer = null!;
    public HouseCardTiming timing = new();

    /// <summary>Space kept between a box banner and the screen's edges.</summary>
    public const float EdgeGap = 8;

    public const double NoticeSeconds = 2.5;

    private readonly List<BannerStrip> _banners = new();
    private SceneObject? _notice;
    private readonly List<DrawItem> _items = new();
    private HouseCard? _card;

    /// <summary>How many cards and strips have been shown: their texts take turns by it.</summary>
    public int Turn { get; set; }

    /// <summary>The card on the screen, if one is.</summary>
    public HouseCard? Card => _card is { Object.IsDestroyed: false } live ? live : null;

    public IReadOnlyList<BannerStrip> Banners => _banners;

    protected override void OnCreated() => World.Ads.Presenter = this;

    protected override void OnDestroyed()
    {
        if (World.Ads.Presenter == this)
        {
            World.Ads.Presenter = null;
        }
    }

    public void Present(AdShowing showing)
    {
        // A second full-screen ad never stacks on the first: it ends unseen.
        if (Card is not null)
        {
            showing.Finish(false);
            return;
        }
        var card = cardBlueprint.Instantiate(cardLayer).Require<HouseCard>();
        var (heading, body) = HouseCardContent.For(Turn++);
        // A video the player asked for speaks of its reward, not of something else to buy or unlock.
        card.Begin(showing, timing, heading, showing.Rewarded ? HouseCardContent.RewardedBody : body);
        _card = card;
    }

    public void ShowBanner(BannerView banner)
    {
        var full = banner.Size.Width <= 0;
        var node = (full ? stripBlueprint : boxBlueprint).Instantiate(bannerLayer);
        var size = new Vector2(full ? VirtualCanvas.Size.X : banner.Size.Width, banner.Size.Height);
        node.Size = size;
        node.WorldPosition = Place(banner.Position, size, full);
        var strip = node.Require<BannerStrip>();
        var (_, body) = HouseCardContent.For(Turn++);
        strip.Begin(banner, body);
        _banners.Add(strip);
        StepAsideWhereNeeded();
    }

    /// <summary>A short line across the top, above everything, gone after a few seconds.</summary>
    public void Notice(string text)
    {
        _notice?.Destroy();
        var node = stripBlueprint.Instantiate(cardLayer);
        node.Name = "Notice";
        node.Size = new Vector2(VirtualCanvas.Size.X, AdSize.SmartBanner.Height);
        node.WorldPosition = Place(AdPosition.Top, node.Size, full: true);
        var strip = node.Require<BannerStrip>();
        strip.tag.Hide();
        strip.message.Text = text;
        strip.message.Object.LocalPosition = Vector2.Zero;
        strip.message.Object.Size = node.Size - new Vector2(16, 8);
        _notice = node;
        StartRoutine(DropNotice(node));
    }

    private static IEnumerator DropNotice(SceneObject notice)
    {
        yield return Wait.ForRealSeconds(NoticeSeconds);
        notice.Destroy();
    }

    public void RemoveBanner(BannerView banner)
    {
        for (var i = _banners.Count - 1; i >= 0; i--)
        {
            if (_banners[i].View == banner)
            {
                _banners[i].Object.Destroy();
                _banners.RemoveAt(i);
            }
        }
    }

    protected override void OnFrame()
    {
        if (Card is { } card && World.Input.TakeBack())
        {
            card.Close();
        }
        StepAsideWhereNeeded();
    }

    /// <summary>Shows each banner only while no control it lies over could be reached there.</summary>
    private void StepAsideWhereNeeded()
    {
        if (_banners.Count == 0)
        {
            return;
        }
        DrawList.Collect(World, _items);
        foreach (var banner in _banners)
        {
            banner.Object.SetActive(!CoversControl(banner.Object.WorldRect));
        }
    }

    private bool CoversControl((Vector2 TopLeft, Vector2 Size) area)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var o = _items[i].Object;
            if (!IsControl(o) || IsOurs(o))
            {
                continue;
            }
            var (topLeft, size) = o.WorldRect;
            var left = Math.Max(topLeft.X, area.TopLeft.X);
            var top = Math.Max(topLeft.Y, area.TopLeft.Y);
            var right = Math.Min(topLeft.X + size.X, area.TopLeft.X + area.Size.X);
            var bottom = Math.Min(topLeft.Y + size.Y, area.TopLeft.Y + area.Size.Y);
            if (right <= left || bottom <= top)
            {
                continue;
            }
            if (ReferenceEquals(TopmostBeneath(new Vector2((left + right) / 2, (top + bottom) / 2)), o))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>What a tap at the point would reach with no ad of ours on the screen.</summary>
    private SceneObject? TopmostBeneath(Vector2 point)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var o = _items[i].Object;
            if (!IsOurs(o) && DrawList.TakesPointer(o) && DrawList.Contains(o, point))
            {
                return o;
            }
        }
        return null;
    }

    private static bool IsControl(SceneObject o) =>
        o.GetComponent<Button>() is not null || o.GetComponent<Toggle>() is not null || o.GetComponent<TextInput>() is not null;

    private bool IsOurs(SceneObject o)
    {
        for (var node = o; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, bannerLayer) || ReferenceEquals(node, cardLayer))
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2 Place(AdPosition position, Vector2 size, bool full)
    {
        var canvas = VirtualCanvas.Size;
        var gap = full ? 0 : EdgeGap;
        return position switch
        {
            AdPosition.Top => new Vector2(canvas.X / 2, gap + size.Y / 2),
            // Above the strip's place at the bottom, so the two never overlap.
            AdPosition.BottomRight => new Vector2(canvas.X - gap - size.X / 2, canvas.Y - AdSize.SmartBanner.Height - gap - size.Y / 2),
            _ => new Vector2(canvas.X / 2, canvas.Y - gap - size.Y / 2),
        };
    }
}

using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.TestKit.Playing;

/// <summary>
/// Reads the serving windows as a player sees them: which recipe bubbles are up, which item pictures
/// they still show, how full each patience bar is. Remembers the order in which the bubbles came up.
/// </summary>
internal sealed class CustomerEyes
{
    private const string ItemSpritePrefix = "item-";

    private readonly Gameplay _gameplay;
    private readonly long[] _arrivedAt = { -1, -1, -1 };
    private long _arrivals;

    public CustomerEyes(Gameplay gameplay) => _gameplay = gameplay;

    /// <summary>The waiting customers' outstanding items, earliest arrival first.</summary>
    public IReadOnlyList<OrderView> Look()
    {
        var orders = new List<(long At, OrderView Order)>();
        for (var window = 0; window < _gameplay.customersRecipe.Count; window++)
        {
            var bubble = _gameplay.customersRecipe[window];
            var wanted = bubble.ActiveInHierarchy ? Wanted(bubble) : new List<string>();
            if (wanted.Count == 0)
            {
                _arrivedAt[window] = -1;
                continue;
            }
            if (_arrivedAt[window] < 0)
            {
                _arrivedAt[window] = ++_arrivals;
            }
            var patience = window switch
            {
                Gameplay.RightWindow => _gameplay.rightCustomerTimer,
                Gameplay.MiddleWindow => _gameplay.middleCustomerTimer,
                _ => _gameplay.leftCustomerTimer,
            };
            orders.Add((_arrivedAt[window], new OrderView(window, wanted, patience.FillAmount)));
        }
        return orders.OrderBy(o => o.At).Select(o => o.Order).ToList();
    }

    /// <summary>The item pictures the bubble shows, slot by slot; a served item's picture is gone.</summary>
    private static List<string> Wanted(SceneObject bubble)
    {
        var wanted = new List<string>();
        foreach (var slot in bubble.Children)
        {
            foreach (var picture in slot.Children)
            {
                if (picture.ActiveInHierarchy && picture.GetComponent<Image>()?.Sprite is { } sprite && sprite.Name.StartsWith(ItemSpritePrefix, StringComparison.Ordinal))
                {
                    wanted.Add(sprite.Name[ItemSpritePrefix.Length..]);
                }
            }
        }
        return wanted;
    }
}

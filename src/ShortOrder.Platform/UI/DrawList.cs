using System.Numerics;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>
/// The shown objects of a world in drawing order: by layer (the nearest canvas's order, or a sprite
/// renderer's own), then in hierarchy order. The renderer draws this list and a tap tests it from the top.
/// </summary>
public static class DrawList
{
    public static void Collect(World world, List<DrawItem> into)
    {
        into.Clear();
        var sequence = 0;
        // Indexed loops: the renderer collects every frame, and enumerating through the interfaces would allocate.
        WalkRoots(world.Scenes.Active.Roots, into, ref sequence);
        WalkRoots(world.Scenes.Persistent.Roots, into, ref sequence);
        into.Sort(static (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Sequence.CompareTo(b.Sequence));
    }

    public static List<DrawItem> Collect(World world)
    {
        var list = new List<DrawItem>();
        Collect(world, list);
        return list;
    }

    /// <summary>
    /// The topmost object of a collected list under the point that takes the pointer, if any. Objects
    /// hidden or destroyed since the list was collected are passed over, so a list kept from the last drawn frame serves.
    /// </summary>
    public static SceneObject? TopmostAt(IReadOnlyList<DrawItem> items, Vector2 point)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var o = items[i].Object;
            if (!o.IsDestroyed && o.ActiveInHierarchy && TakesPointer(o) && Contains(o, point))
            {
                return o;
            }
        }
        return null;
    }

    public static bool TakesPointer(SceneObject o)
    {
        if (o.GetComponent<Button>() is not null || o.GetComponent<Toggle>() is not null || o.GetComponent<TextInput>() is not null)
        {
            return true;
        }
        return o.GetComponent<Image>() is { BlocksPointer: true };
    }

    public static bool Contains(SceneObject o, Vector2 point)
    {
        var (topLeft, size) = o.WorldRect;
        return point.X >= topLeft.X && point.Y >= topLeft.Y && point.X <= topLeft.X + size.X && point.Y <= topLeft.Y + size.Y;
    }

    private static void WalkRoots(IReadOnlyList<SceneObject> roots, List<DrawItem> into, ref int sequence)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], 0, into, ref sequence);
        }
    }

    private static void Walk(SceneObject node, int layer, List<DrawItem> into, ref int sequence)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var canvas = node.GetComponent<Canvas>();
        if (canvas is not null)
        {
            layer = canvas.SortingOrder;
        }
        var ownLayer = node.GetComponent<SpriteRenderer>() is { } sr ? sr.SortingOrder : layer;
        into.Add(new DrawItem(node, ownLayer, sequence++));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], layer, into, ref sequence);
        }
    }
}

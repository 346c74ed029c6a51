namespace ShortOrder.Platform.UI;

/// <summary>
/// A picture by name. The host draws the art for each name; two sprites with the same name are the
/// same picture.
/// </summary>
public sealed record Sprite(string Name)
{
    public override string ToString() => Name;
}

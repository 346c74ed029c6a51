namespace ShortOrder.Desktop.Rendering;

/// <summary>One page of an atlas in memory: premultiplied RGBA bytes, row by row from the top.</summary>
public sealed record AtlasPage(int Width, int Height, byte[] Pixels);

using Raylib_cs;

namespace ShortOrder.Desktop.Rendering;

/// <summary>Writes what the canvas holds to a PNG file, the right way up and opaque.</summary>
public static class CanvasExport
{
    public static unsafe bool Save(RenderTexture2D canvas, string path)
    {
        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(&image);
        // Drop the alpha channel: the canvas is opaque, and blending leaves its alpha below full.
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }
}

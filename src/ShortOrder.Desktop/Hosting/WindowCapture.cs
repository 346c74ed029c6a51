using Raylib_cs;

namespace ShortOrder.Desktop.Hosting;

/// <summary>Writes what has been drawn into the window this frame to a PNG file, at the window's own size.</summary>
public static class WindowCapture
{
    public static unsafe bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // Drop the alpha channel: the picture is opaque, and blending leaves its alpha below full.
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }
}

using Raylib_cs;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Desktop.Hosting;

/// <summary>Writes what has been drawn into the window this frame to a PNG file, at the window's own size.</summary>
public static class WindowCapture
{
    /// <summary>Null once the picture is written, otherwise why it is not (the file there is then as it was).</summary>
    public static unsafe string? Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // Drop the alpha channel: the picture is opaque, and blending leaves its alpha below full.
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
        var size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
        {
            png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }
        Raylib.UnloadImage(image);
        if (png is null || size <= 0)
        {
            return "the picture could not be encoded";
        }
        try
        {
            // Written by the game's own file layer, never by the toolkit opening the path itself.
            return SafeFiles.Write(path, new ReadOnlySpan<byte>(png, size).ToArray());
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }
}

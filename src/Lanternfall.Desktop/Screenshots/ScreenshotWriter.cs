using System.IO.Compression;
using Lanternfall.Engine.Imaging;
using Lanternfall.Engine.Logging;
using Raylib_cs;

namespace Lanternfall.Desktop.Screenshots;

/// <summary>Writes the frame being drawn to a PNG at any path whose folder exists, with the game's own PNG writer.</summary>
internal static unsafe class ScreenshotWriter
{
    /// <summary>Call after drawing and before the buffer swap.</summary>
    public static bool Write(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            Log.Error($"Screenshot: could not write {full}: the folder {folder} does not exist");
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[] rgba;
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width <= 0 || image.Height <= 0)
            {
                Log.Error($"Screenshot: could not write {full}: the screen could not be read");
                return false;
            }

            rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        try
        {
            // Fast enough to write at the end of a run; the art files use the smallest setting.
            PngWriter.Write(full, image.Width, image.Height, rgba, CompressionLevel.Optimal);
        }
        catch (IOException e)
        {
            Log.Error($"Screenshot: could not write {full}: {e.Message}");
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error($"Screenshot: could not write {full}: {e.Message}");
            return false;
        }

        Log.Info($"Screenshot: wrote {full}");
        return true;
    }
}

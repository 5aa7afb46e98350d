using Lanternfall.Engine.Logging;
using Raylib_cs;

namespace Lanternfall.Desktop.Screenshots;

/// <summary>Writes the frame being drawn to a PNG at any path whose folder exists (Raylib's own screenshot is relative to cwd).</summary>
internal static class ScreenshotWriter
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

        // Raylib picks the format by extension, so write a .png beside the target and rename it.
        var temporary = full + ".tmp.png";
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, temporary))
            {
                Log.Error($"Screenshot: could not write {full}");
                return false;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        File.Move(temporary, full, overwrite: true);

        Log.Info($"Screenshot: wrote {full}");
        return true;
    }
}

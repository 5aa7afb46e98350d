using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Imaging;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Engine.Video;

/// <summary>
/// A video: a numbered sequence of PNG frames in a content folder, or frames drawn in code,
/// at a frame rate.
/// </summary>
public sealed class VideoClip
{
    private readonly string[] framePaths;

    private VideoClip(string name, int width, int height, double frameRate, int frameCount, string[] framePaths, VideoFrameDrawer? drawer)
    {
        if (!(frameRate > 0) || double.IsInfinity(frameRate))
        {
            throw new ArgumentException($"Video clip \"{name}\" needs a positive frame rate");
        }

        if (frameCount <= 0)
        {
            throw new ArgumentException($"Video clip \"{name}\" needs at least one frame");
        }

        Name = name;
        Width = width;
        Height = height;
        FrameRate = frameRate;
        FrameCount = frameCount;
        this.framePaths = framePaths;
        Drawer = drawer;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public double FrameRate { get; }

    public int FrameCount { get; }

    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public double Length => FrameCount / FrameRate;

    /// <summary>Full paths of the frame files, in order; empty for a drawn clip.</summary>
    public IReadOnlyList<string> FramePaths => framePaths;

    public VideoFrameDrawer? Drawer { get; }

    public bool IsProcedural => Drawer is not null;

    /// <summary>A clip whose frames are drawn by code into pixels of the given size.</summary>
    public static VideoClip Procedural(string name, int width, int height, int frameCount, double frameRate, VideoFrameDrawer drawer)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Video clip \"{name}\" needs a positive size");
        }

        return new VideoClip(name, width, height, frameRate, frameCount, [], drawer);
    }

    /// <summary>
    /// The PNG files of a content folder, in name order, as frames. Logs an error naming the folder
    /// and returns null when it is missing, empty or its first frame is no PNG.
    /// </summary>
    public static VideoClip? FromFrameFolder(string contentFolder, double frameRate)
    {
        string full;
        try
        {
            full = ContentPaths.Resolve(contentFolder);
        }
        catch (ArgumentException)
        {
            Log.Error($"Video Clip: \"{contentFolder}\" is not a folder inside the content folder");
            return null;
        }

        if (!Directory.Exists(full))
        {
            Log.Error($"Video Clip: frame folder \"{contentFolder}\" does not exist");
            return null;
        }

        var files = Directory.GetFiles(full, "*.png");
        if (files.Length == 0)
        {
            Log.Error($"Video Clip: frame folder \"{contentFolder}\" holds no PNG frames");
            return null;
        }

        Array.Sort(files, StringComparer.Ordinal);
        try
        {
            var (width, height) = PngReader.ReadSize(files[0], Path.GetFileName(files[0]));
            return new VideoClip(Path.GetFileName(full.TrimEnd(Path.DirectorySeparatorChar)), width, height, frameRate, files.Length, files, null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            Log.Error($"Video Clip: frame folder \"{contentFolder}\": {e.Message}");
            return null;
        }
    }

    public override string ToString() => Name;
}

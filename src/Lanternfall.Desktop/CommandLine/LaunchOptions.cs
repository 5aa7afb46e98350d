namespace Lanternfall.Desktop.CommandLine;

/// <summary>What the command line asked for; unset values are null.</summary>
public sealed class LaunchOptions
{
    public string? Scene { get; set; }

    public string? Language { get; set; }

    public string? DataDirectory { get; set; }

    /// <summary>Quit cleanly after this many frames.</summary>
    public int? Frames { get; set; }

    public string? ScreenshotPath { get; set; }

    /// <summary>Seconds per frame instead of real time.</summary>
    public float? FixedStep { get; set; }

    public string? LogPath { get; set; }

    /// <summary>The window's size in pixels instead of the portrait default; the design is letterboxed in it.</summary>
    public (int Width, int Height)? WindowSize { get; set; }

    public bool Headless { get; set; }

    public bool Bench { get; set; }

    /// <summary>Walks the player's first path with queued taps and reports each scene's worst frames (implies <see cref="Bench"/>).</summary>
    public bool BenchPath { get; set; }

    public bool Lint { get; set; }

    /// <summary>Explores every chapter's story as a player could and reports what no path reaches.</summary>
    public bool StoryCheck { get; set; }

    public bool Help { get; set; }

    /// <summary>Checks a PNG for real content instead of running the game.</summary>
    public string? CheckScreenshotPath { get; set; }
}

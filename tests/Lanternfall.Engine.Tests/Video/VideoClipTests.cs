/*
 * Checks how video clips are built from folders of PNG frames, which inputs are refused, and how
 * render textures are named, found and released. The constructor makes a fresh content folder with
 * two empty clip folders and points the content root at it, so the relative paths in the tests
 * resolve there. Tests that need frames write small PNG files first and then load the folder.
 */
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Imaging;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Video;

namespace Lanternfall.Engine.Tests.Video;

public class VideoClipTests : TestBase
{
    private readonly string folder;

    public VideoClipTests()
    {
        folder = NewFolder("video");
        Directory.CreateDirectory(Path.Combine(folder, "clips", "tunnel"));
        Directory.CreateDirectory(Path.Combine(folder, "clips", "empty"));
        ContentPaths.Root = folder;
    }


    /// <summary>
    /// Four bytes per pixel, all left at zero: the tests look at the size and the name of a
    /// picture, not at what it shows.
    /// </summary>
    private static byte[] PngOf(int width, int height) =>
        PngWriter.Encode(width, height, new byte[width * height * 4], PngRowFilter.None, System.IO.Compression.CompressionLevel.Fastest);

    [Fact]
    public void A_frame_folder_is_a_sequence_in_name_order()
    {
        // Written out of order, so the sorted result cannot come from creation order. The text
        // file holds valid PNG bytes too, which shows that frames are picked by file name and not
        // by content.
        foreach (var name in new[] { "frame_002.png", "frame_000.png", "frame_001.png", "notes.txt" })
        {
            File.WriteAllBytes(Path.Combine(folder, "clips", "tunnel", name), PngOf(320, 180));
        }

        var clip = VideoClip.FromFrameFolder("clips/tunnel", 24)!;

        Assert.Equal(("tunnel", 3, 320, 180), (clip.Name, clip.FrameCount, clip.Width, clip.Height));
        // Three frames at 24 per second last 0.125 s.
        Assert.Equal(3 / 24.0, clip.Length, 9);
        Assert.Equal(["frame_000.png", "frame_001.png", "frame_002.png"], clip.FramePaths.Select(Path.GetFileName));
    }

    [Fact]
    public void A_sequence_player_shows_each_frame_file()
    {
        for (var i = 0; i < 4; i++)
        {
            File.WriteAllBytes(Path.Combine(folder, "clips", "tunnel", $"f{i}.png"), PngOf(2, 2));
        }

        var host = new HeadlessHost(new SceneCatalog().Register("A", _ => { }), fixedStep: 0.5f);
        host.LoadScene("A");
        var player = new SceneObject("p").AddComponent<VideoPlayer>();
        player.Clip = VideoClip.FromFrameFolder("clips/tunnel", 2);
        player.Play();
        // At 2 frames per second each half-second step is one video frame. The first step prepares
        // the clip and shows f0, so the third shows f2.
        host.RunFrames(3);

        Assert.EndsWith("f2.png", player.Texture!.FramePath);
        // A sequence texture only names its frame file; no pixels are held in the player's
        // texture.
        Assert.False(player.Texture.HasPixels);
    }

    [Theory]
    [InlineData("clips/missing", "Video Clip: frame folder \"clips/missing\" does not exist")]
    [InlineData("clips/empty", "Video Clip: frame folder \"clips/empty\" holds no PNG frames")]
    [InlineData("clips/broken", "Video Clip: frame folder \"clips/broken\": \"a.png\" is too short to be a PNG picture")]
    [InlineData("../elsewhere", "Video Clip: \"../elsewhere\" is not a folder inside the content folder")]
    public void Folders_that_hold_no_video_are_reported(string path, string message)
    {
        Directory.CreateDirectory(Path.Combine(folder, "clips", "broken"));
        // One character is shorter than any PNG header, which gives the "too short" case. The file
        // is written for every row but matters only to the broken folder.
        File.WriteAllText(Path.Combine(folder, "clips", "broken", "a.png"), "x");

        Assert.Null(VideoClip.FromFrameFolder(path, 30));

        // A refused folder gives null and exactly one error, not an exception.
        Assert.Equal(message, Assert.Single(Logs.TextsAt(LogLevel.Error)));
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(10, 0)]
    [InlineData(10, double.NaN)]
    public void A_clip_needs_frames_and_a_rate(int frames, double rate)
    {
        Assert.Throws<ArgumentException>(() => VideoClip.Procedural("bad", 2, 2, frames, rate, (_, _, _, _) => { }));
    }

    [Fact]
    public void A_sprite_shows_the_whole_surface_by_its_path()
    {
        var texture = new RenderTexture(160, 120, "television");

        var sprite = texture.ToSprite();

        Assert.Equal(texture.TexturePath, sprite.TexturePath);
        Assert.Equal(new Lanternfall.Engine.Mathematics.Rect(0, 0, 160, 120), sprite.Rect);
        Assert.StartsWith(RenderTexture.PathPrefix, sprite.TexturePath);
    }

    [Fact]
    public void A_released_texture_is_no_longer_found()
    {
        var texture = new RenderTexture(2, 2, "x");
        texture.Release();

        // Once released, the path no longer leads to the texture, though the object itself can
        // still be asked for its state.
        Assert.Null(RenderTexture.Find(texture.TexturePath));
        Assert.True(texture.IsReleased);
    }
}

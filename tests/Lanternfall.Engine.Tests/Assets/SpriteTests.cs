/*
 * Tests how sprites get their size, name and rectangle, and how bad paths and pictures are
 * refused. The constructor points ContentPaths.Root at a private folder, so relative paths in the
 * tests resolve there, and WritePng fills it with real PNG files. Two ways of loading are
 * compared: FromContent throws when a picture cannot be read, while Load answers null.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Imaging;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Tests.Assets;

public sealed class SpriteTests : TestBase
{
    private readonly string root;

    public SpriteTests()
    {
        root = NewFolder("sprites");
        // WritePng is given paths in these folders, so they are made up front, before any test
        // writes a picture.
        Directory.CreateDirectory(Path.Combine(root, "item", "128px"));
        ContentPaths.Root = root;
    }


    /// <summary>
    /// The pixels are zeros, four bytes each; the tests look at the dimensions and not at the
    /// picture.
    /// </summary>
    private void WritePng(string relative, int width, int height) =>
        PngWriter.Write(Path.Combine(root, relative), width, height, new byte[width * height * 4], System.IO.Compression.CompressionLevel.Fastest);

    [Fact]
    public void A_content_picture_knows_its_size_from_the_file()
    {
        WritePng("item/128px/key.png", 128, 64);

        var sprite = Sprite.FromContent("item/128px/key.png", pixelsPerUnit: 64, border: new SpriteBorder(4, 4, 4, 4));

        Assert.Equal("key", sprite.Name);
        Assert.Equal((128, 64), (sprite.TextureWidth, sprite.TextureHeight));
        Assert.Equal(new Rect(0, 0, 128, 64), sprite.Rect);
        // Unit size is pixels divided by pixels per unit: 128 / 64 = 2 and 64 / 64 = 1.
        Assert.Equal(new Vector2(2, 1), sprite.UnitSize);
        Assert.Equal(2f, sprite.Aspect);
        Assert.False(sprite.IsSolid);
    }

    [Fact]
    public void Loading_by_resource_path_finds_the_png_caches_it_and_answers_null_when_missing()
    {
        WritePng("item/lamp.png", 10, 20);

        var first = Sprite.Load("item/lamp");
        Assert.NotNull(first);
        // The second call must return the same instance, which proves the cache; an equal copy
        // would fail.
        Assert.Same(first, Sprite.Load("item/lamp"));
        Assert.Null(Sprite.Load("item/none"));
    }

    [Fact]
    public void Paths_that_leave_the_content_folder_and_damaged_pictures_are_refused_with_the_file_named()
    {
        Assert.Throws<ArgumentException>(() => ContentPaths.Resolve("../secret.png"));
        // An absolute path is refused even though it lies inside the content folder.
        Assert.Throws<ArgumentException>(() => ContentPaths.Resolve(Path.Combine(root, "item", "lamp.png")));
        Assert.Null(Sprite.Load("../../etc/passwd"));

        File.WriteAllText(Path.Combine(root, "item", "broken.png"), "not a picture at all, really");
        var error = Assert.Throws<InvalidDataException>(() => Sprite.FromContent("item/broken.png"));
        Assert.Contains("broken.png", error.Message, StringComparison.Ordinal);
        // The same damaged file that makes FromContent throw gives null here, and the log line
        // names the path so the failure can be traced.
        Assert.Null(Sprite.Load("item/broken"));
        Assert.Contains(Logs.Lines, l => l.Text.Contains("item/broken", StringComparison.Ordinal));
        Assert.Throws<FileNotFoundException>(() => Sprite.FromContent("item/absent.png"));
    }

    [Fact]
    public void A_sprite_rectangle_must_lie_inside_its_texture()
    {
        var part = Sprite.Create("atlas.png", 256, 256, new Rect(128, 0, 64, 32));
        Assert.Equal(new Vector2(64, 32), part.Size);
        // 200 + 64 = 264 runs past the 256 pixel width, whereas 128 + 64 = 192 above fits.
        Assert.Throws<ArgumentException>(() => Sprite.Create("atlas.png", 256, 256, new Rect(200, 0, 64, 32)));
        Assert.Throws<ArgumentException>(() => Sprite.Create("atlas.png", 256, 256, pixelsPerUnit: 0));
        Assert.True(Sprite.White.IsSolid);
    }
}

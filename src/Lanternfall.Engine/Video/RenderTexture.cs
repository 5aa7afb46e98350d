using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Video;

/// <summary>
/// A drawing surface that players write frames into and pictures show. Its content is either a
/// picture file (one frame of a sequence) or its own RGBA pixels; the version grows with every
/// change so a renderer uploads only new frames. Sprites refer to it by its texture path.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>Texture paths of render textures start with this; they name no file.</summary>
    public const string PathPrefix = "render-texture:";

    private static readonly Dictionary<string, RenderTexture> live = new(StringComparer.Ordinal);
    private static int nextId;
    private byte[]? pixels;

    static RenderTexture()
    {
        StaticState.Register(typeof(RenderTexture), () =>
        {
            live.Clear();
            nextId = 0;
        });
    }

    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Render texture \"{name}\" needs a positive size, not {width}x{height}");
        }

        Width = width;
        Height = height;
        Name = name;
        TexturePath = $"{PathPrefix}{name}#{++nextId}";
        live[TexturePath] = this;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The path sprites use to show this surface.</summary>
    public string TexturePath { get; }

    /// <summary>Grows with every new content.</summary>
    public int Version { get; private set; }

    /// <summary>The picture file shown, when the content is a file.</summary>
    public string? FramePath { get; private set; }

    /// <summary>The pixels shown (RGBA, top row first), when the content was drawn; null otherwise.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public bool HasPixels => pixels is not null && FramePath is null;

    public bool IsReleased { get; private set; }

    /// <summary>A sprite over the whole surface, for an image or a sprite renderer to show it.</summary>
    public Sprite ToSprite(float pixelsPerUnit = Sprite.DefaultPixelsPerUnit) =>
        Sprite.Create(TexturePath, Width, Height, pixelsPerUnit: pixelsPerUnit, name: Name);

    /// <summary>The live render texture a texture path names, or null.</summary>
    public static RenderTexture? Find(string texturePath) => live.GetValueOrDefault(texturePath);

    public void ShowFile(string fullPath)
    {
        FramePath = fullPath;
        Version++;
    }

    /// <summary>Lets a drawer fill the pixels; the surface keeps one buffer for its whole life.</summary>
    public void Draw(VideoFrameDrawer drawer, int frame)
    {
        pixels ??= new byte[Width * Height * 4];
        drawer(frame, pixels, Width, Height);
        FramePath = null;
        Version++;
    }

    /// <summary>Copies another surface's current content.</summary>
    public void CopyFrom(RenderTexture source)
    {
        if (source.FramePath is not null)
        {
            ShowFile(source.FramePath);
            return;
        }

        if (source.pixels is null)
        {
            return;
        }

        pixels ??= new byte[Width * Height * 4];
        if (source.Width == Width && source.Height == Height)
        {
            source.pixels.CopyTo(pixels, 0);
        }
        else
        {
            Resample(source, pixels, Width, Height);
        }

        FramePath = null;
        Version++;
    }

    /// <summary>Clears the content to transparent black.</summary>
    public void Clear()
    {
        if (pixels is not null)
        {
            Array.Clear(pixels);
        }

        FramePath = null;
        Version++;
    }

    /// <summary>Frees the surface; renderers drop it.</summary>
    public void Release()
    {
        IsReleased = true;
        live.Remove(TexturePath);
        pixels = null;
        FramePath = null;
        Version++;
    }

    private static void Resample(RenderTexture source, byte[] target, int width, int height)
    {
        var from = source.pixels!;
        for (var y = 0; y < height; y++)
        {
            var sy = y * source.Height / height;
            for (var x = 0; x < width; x++)
            {
                var sx = x * source.Width / width;
                Array.Copy(from, ((sy * source.Width) + sx) * 4, target, ((y * width) + x) * 4, 4);
            }
        }
    }
}

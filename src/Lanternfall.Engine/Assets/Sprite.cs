using System.Numerics;
using Lanternfall.Engine.Imaging;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Assets;

/// <summary>
/// A picture: a pixel rectangle of a texture file under the content folder, or a plain solid area
/// (drawn in the tint colour). Texture rectangles use the engine's convention: pixels, y up, origin at the
/// texture's bottom-left corner. Sprites are shared, immutable handles; copies of objects refer to the same one.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    private static readonly Dictionary<string, Sprite?> loaded = new(StringComparer.Ordinal);

    static Sprite()
    {
        StaticState.Register(typeof(Sprite), () => loaded.Clear());
    }

    private Sprite(string name, string? texturePath, int textureWidth, int textureHeight, Rect rect, float pixelsPerUnit, SpriteBorder border, Vector2 pivot)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            throw new ArgumentException($"Sprite \"{name}\" has an empty rectangle", nameof(rect));
        }

        if (rect.X < 0f || rect.Y < 0f || rect.XMax > textureWidth || rect.YMax > textureHeight)
        {
            throw new ArgumentException($"Sprite \"{name}\" rectangle {rect} lies outside its {textureWidth}x{textureHeight} texture", nameof(rect));
        }

        if (!(pixelsPerUnit > 0f))
        {
            throw new ArgumentException($"Sprite \"{name}\" needs a positive pixels-per-unit", nameof(pixelsPerUnit));
        }

        Name = name;
        TexturePath = texturePath;
        TextureWidth = textureWidth;
        TextureHeight = textureHeight;
        Rect = rect;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Pivot = pivot;
    }

    /// <summary>A 1×1 solid white sprite, what plain panels are drawn with.</summary>
    public static Sprite White { get; } = new("White", null, 1, 1, new Rect(0, 0, 1, 1), DefaultPixelsPerUnit, default, new Vector2(0.5f, 0.5f));

    public string Name { get; }

    /// <summary>Texture file relative to <see cref="ContentPaths.Root"/>; null for a solid sprite.</summary>
    public string? TexturePath { get; }

    public bool IsSolid => TexturePath is null;

    public int TextureWidth { get; }

    public int TextureHeight { get; }

    /// <summary>The sprite's pixels within the texture (y up from the texture's bottom edge).</summary>
    public Rect Rect { get; }

    /// <summary>Size in pixels.</summary>
    public Vector2 Size => Rect.Size;

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units (pixels / pixels per unit), as a sprite renderer draws it.</summary>
    public Vector2 UnitSize => Rect.Size / PixelsPerUnit;

    public SpriteBorder Border { get; }

    /// <summary>Pivot as a fraction of the rectangle (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }

    public float Aspect => Rect.Width / Rect.Height;

    /// <summary>A sprite over a texture of known size (the whole texture unless a rectangle is given).</summary>
    public static Sprite Create(
        string texturePath,
        int textureWidth,
        int textureHeight,
        Rect? rect = null,
        float pixelsPerUnit = DefaultPixelsPerUnit,
        SpriteBorder border = default,
        Vector2? pivot = null,
        string? name = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(texturePath);
        return new Sprite(
            name ?? Path.GetFileNameWithoutExtension(texturePath),
            texturePath.Replace('\\', '/'),
            textureWidth,
            textureHeight,
            rect ?? new Rect(0, 0, textureWidth, textureHeight),
            pixelsPerUnit,
            border,
            pivot ?? new Vector2(0.5f, 0.5f));
    }

    /// <summary>A plain area of the given pixel size, drawn in its colour (for panels, bars and dimmers).</summary>
    public static Sprite Solid(string name, int width, int height, SpriteBorder border = default) =>
        new(name, null, width, height, new Rect(0, 0, width, height), DefaultPixelsPerUnit, border, new Vector2(0.5f, 0.5f));

    /// <summary>A sprite over a whole PNG file under the content folder; its size is read from the file.</summary>
    public static Sprite FromContent(string texturePath, float pixelsPerUnit = DefaultPixelsPerUnit, SpriteBorder border = default, Vector2? pivot = null)
    {
        var full = ContentPaths.Resolve(texturePath);
        if (!File.Exists(full))
        {
            throw new FileNotFoundException($"Sprite texture \"{texturePath}\" was not found under the content folder", full);
        }

        var (width, height) = PngReader.ReadSize(full);
        return Create(texturePath, width, height, null, pixelsPerUnit, border, pivot);
    }

    /// <summary>
    /// Loads a picture by resource path without extension ("item/128px/key" finds "item/128px/key.png");
    /// null when there is none or it cannot be read (reported as a warning). Results are cached for the run.
    /// </summary>
    public static Sprite? Load(string resourcePath)
    {
        if (loaded.TryGetValue(resourcePath, out var cached))
        {
            return cached;
        }

        Sprite? sprite = null;
        var file = resourcePath.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? resourcePath : resourcePath + ".png";
        try
        {
            if (!string.IsNullOrWhiteSpace(resourcePath) && ContentPaths.Exists(file))
            {
                sprite = FromContent(file);
            }
        }
        catch (Exception e) when (e is ArgumentException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Sprite \"{resourcePath}\" cannot be loaded: {e.Message}");
        }

        loaded[resourcePath] = sprite;
        return sprite;
    }

    public override string ToString() => IsSolid ? $"{Name} (solid)" : $"{Name} ({TexturePath})";
}

using Raylib_cs;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>
/// A growing atlas of glyph pictures (white, coverage in alpha) packed in shelves: a copy in main
/// memory, which any thread may fill before <see cref="Upload"/>, and a texture on the window's
/// thread that each new glyph updates in place. When it is full it doubles; the old texture is
/// deleted a frame later, as quads of the frame being drawn may still point at it.
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    public const int MaxSize = 8192;

    private byte[] pixels;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;
    private uint retiredTexture;

    public GlyphAtlas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new byte[width * height * 2];
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>0 until uploaded.</summary>
    public Texture2D Texture { get; private set; }

    /// <summary>Finds room for a w×h picture with <paramref name="padding"/> around it; false when even the largest atlas is full.</summary>
    public bool TryPlace(int w, int h, int padding, out int x, out int y)
    {
        var cellW = w + (2 * padding);
        var cellH = h + (2 * padding);
        while (true)
        {
            if (shelfX + cellW > Width)
            {
                shelfY += shelfHeight;
                shelfX = 0;
                shelfHeight = 0;
            }

            if (shelfY + cellH <= Height && cellW <= Width)
            {
                x = shelfX + padding;
                y = shelfY + padding;
                shelfX += cellW;
                shelfHeight = Math.Max(shelfHeight, cellH);
                return true;
            }

            if (!Grow())
            {
                x = y = 0;
                return false;
            }
        }
    }

    /// <summary>Copies a glyph's coverage (one byte a pixel) to (x, y) and, once uploaded, to the texture.</summary>
    public void Write(int x, int y, int w, int h, byte* coverage)
    {
        for (var row = 0; row < h; row++)
        {
            var to = ((y + row) * Width + x) * 2;
            for (var col = 0; col < w; col++)
            {
                pixels[to + (col * 2)] = 255;
                pixels[to + (col * 2) + 1] = coverage[(row * w) + col];
            }
        }

        if (Texture.Id != 0 && w > 0 && h > 0)
        {
            var block = new byte[w * h * 2];
            for (var row = 0; row < h; row++)
            {
                Array.Copy(pixels, ((y + row) * Width + x) * 2, block, row * w * 2, w * 2);
            }

            fixed (byte* data = block)
            {
                Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, w, h), data);
            }
        }
    }

    /// <summary>The same for coverage held in managed memory.</summary>
    public void Write(int x, int y, int w, int h, ReadOnlySpan<byte> coverage)
    {
        fixed (byte* c = coverage)
        {
            Write(x, y, w, h, c);
        }
    }

    /// <summary>Makes the texture from the copy in main memory; call on the window's thread.</summary>
    public void Upload()
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            Texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    /// <summary>Deletes the texture a growth replaced; call between frames.</summary>
    public void ReleaseRetired()
    {
        if (retiredTexture != 0)
        {
            Rlgl.UnloadTexture(retiredTexture);
            retiredTexture = 0;
        }
    }

    public void Unload()
    {
        ReleaseRetired();
        if (Texture.Id != 0)
        {
            Raylib.UnloadTexture(Texture);
            Texture = default;
        }
    }

    /// <summary>A pixel's coverage in the copy in main memory.</summary>
    internal byte CoverageAt(int x, int y) => pixels[(((y * Width) + x) * 2) + 1];

    private bool Grow()
    {
        var width = Width <= Height ? Width * 2 : Width;
        var height = Width <= Height ? Height : Height * 2;
        if (width > MaxSize || height > MaxSize)
        {
            return false;
        }

        var grown = new byte[width * height * 2];
        for (var row = 0; row < Height; row++)
        {
            Array.Copy(pixels, row * Width * 2, grown, row * width * 2, Width * 2);
        }

        // Wider: the shelves go on along the new width; the filled rows keep their place.
        pixels = grown;
        Width = width;
        Height = height;
        if (Texture.Id != 0)
        {
            ReleaseRetired();
            retiredTexture = Texture.Id;
            Upload();
        }

        return true;
    }
}

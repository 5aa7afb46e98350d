namespace Lanternfall.Engine.Imaging;

/// <summary>A decoded picture: width, height and RGBA bytes, top row first.</summary>
public sealed class PngImage
{
    public PngImage(int width, int height, byte[] rgba, int storedChannels = 4)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA, got {rgba.Length}", nameof(rgba));
        }

        Width = width;
        Height = height;
        Rgba = rgba;
        StoredChannels = storedChannels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>Channels the file stored per pixel (1 grey, 2 grey+alpha, 3 RGB, 4 RGBA) before widening to RGBA.</summary>
    public int StoredChannels { get; }

    public uint PixelAt(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return (uint)(Rgba[i] << 24 | Rgba[i + 1] << 16 | Rgba[i + 2] << 8 | Rgba[i + 3]);
    }
}

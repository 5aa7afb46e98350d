using Lanternfall.ArtGen.Imaging;
using Lanternfall.Engine.Imaging;

namespace Lanternfall.ArtGen.Catalog;

/// <summary>
/// One picture: where it goes, its output size, and the painter that draws it in design units.
/// It is painted at <see cref="Supersample"/> times the output size and box-filtered down.
/// </summary>
public sealed record ArtEntry(
    string RelativePath,
    int Width,
    int Height,
    float DesignWidth,
    float DesignHeight,
    string Description,
    Action<Canvas> Painter)
{
    public int Supersample { get; init; } = 2;

    /// <summary>Dither in 1/255 steps; backgrounds use it against banding in dark gradients.</summary>
    public float Dither { get; init; }

    public NineSlice? Slice { get; init; }

    public IReadOnlyList<Hotspot> Hotspots { get; init; } = [];

    public Canvas Paint()
    {
        var canvas = new Canvas(DesignWidth, DesignHeight, Width * Supersample / DesignWidth);
        Painter(canvas);
        return canvas;
    }

    /// <summary>The finished PNG file; the same entry always gives the same bytes.</summary>
    public byte[] Render()
    {
        var canvas = Paint();
        var seed = PngWriter.Crc32(System.Text.Encoding.UTF8.GetBytes(RelativePath));
        return PngWriter.Encode(Width, Height, canvas.ToRgba8(Supersample, Dither, seed));
    }
}

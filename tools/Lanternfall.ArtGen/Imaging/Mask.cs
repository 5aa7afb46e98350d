/*
 * Turns vector paths into antialiased coverage and then reshapes that coverage in place. Fill
 * rasterises a path into Data, and Blur, Apply, Subtract and Multiply rework the same array, so
 * the order of calls decides the picture. X0 and Y0 place the rectangle on the canvas. The indexer
 * takes canvas coordinates, while Data is indexed row by row from the rectangle's own corner.
 */
namespace Lanternfall.ArtGen.Imaging;

/// <summary>Coverage 0..1 over a pixel rectangle of a canvas.</summary>
public sealed class Mask
{
    private const int SubRows = 5;

    public Mask(int x0, int y0, int width, int height)
    {
        X0 = x0;
        Y0 = y0;
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        Data = new float[Width * Height];
    }

    public int X0 { get; }

    public int Y0 { get; }

    public int Width { get; }

    public int Height { get; }

    public float[] Data { get; }

    /// <summary>
    /// Reads outside the rectangle give 0 instead of throwing, which lets Subtract and Multiply
    /// combine masks of different sizes and positions.
    /// </summary>
    public float this[int x, int y]
    {
        get
        {
            x -= X0;
            y -= Y0;
            return x < 0 || y < 0 || x >= Width || y >= Height ? 0 : Data[(y * Width) + x];
        }
    }

    /// <summary>Adds the path's area (non-zero winding), keeping the larger coverage where shapes overlap.</summary>
    public void Fill(VectorPath path, float scale)
    {
        var edges = new List<(float X0, float Y0, float X1, float Y1, int Dir)>();
        foreach (var contour in path.Contours)
        {
            for (var i = 0; i < contour.Count; i++)
            {
                var a = contour[i] * scale;
                var b = contour[(i + 1) % contour.Count] * scale;
                // Horizontal edges are dropped: no sample row can cross them, and they would
                // divide by zero in the crossing formula. The rest are stored top to bottom, with
                // Dir keeping the original direction for the winding count.
                if (a.Y != b.Y)
                {
                    edges.Add(a.Y < b.Y ? (a.X, a.Y, b.X, b.Y, 1) : (b.X, b.Y, a.X, a.Y, -1));
                }
            }
        }

        if (edges.Count == 0)
        {
            return;
        }

        var minY = float.MaxValue;
        var maxY = float.MinValue;
        foreach (var e in edges)
        {
            minY = MathF.Min(minY, e.Y0);
            maxY = MathF.Max(maxY, e.Y1);
        }

        var rowStart = Math.Max(Y0, (int)MathF.Floor(minY));
        var rowEnd = Math.Min(Y0 + Height, (int)MathF.Ceiling(maxY));
        // Rows can run in parallel because each writes its own slice of Data and has its own acc
        // and crossings; the edge list is only read.
        Parallel.For(rowStart, rowEnd, py =>
        {
            var acc = new float[Width + 1];
            var crossings = new List<(float X, int Dir)>();
            for (var k = 0; k < SubRows; k++)
            {
                var sy = py + ((k + 0.5f) / SubRows);
                crossings.Clear();
                foreach (var e in edges)
                {
                    // The half-open range makes a vertex shared by two stacked edges count once.
                    // Counting it twice would upset the winding for the rest of the row.
                    if (sy >= e.Y0 && sy < e.Y1)
                    {
                        crossings.Add((e.X0 + ((sy - e.Y0) * (e.X1 - e.X0) / (e.Y1 - e.Y0)), e.Dir));
                    }
                }

                crossings.Sort((p, q) => p.X.CompareTo(q.X));
                var winding = 0;
                for (var i = 0; i + 1 < crossings.Count; i++)
                {
                    winding += crossings[i].Dir;
                    // With nested contours of the same direction the winding runs 1, 2, 1 and the
                    // inside stays filled; with opposite directions it runs 1, 0, 1 and leaves a
                    // hole.
                    if (winding != 0)
                    {
                        AddSpan(acc, crossings[i].X - X0, crossings[i + 1].X - X0, 1f / SubRows);
                    }
                }
            }

            var row = (py - Y0) * Width;
            for (var x = 0; x < Width; x++)
            {
                var c = MathF.Min(1, acc[x]);
                if (c > Data[row + x])
                {
                    Data[row + x] = c;
                }
            }
        });
    }

    /// <summary>Separable box blur run three times (close to a Gaussian).</summary>
    public void Blur(float radiusPixels)
    {
        // A radius of 4 gives r = 2 (4 / 1.7 = 2.35), while 0.8 rounds to 0 and leaves the mask as
        // it is.
        var r = (int)MathF.Round(radiusPixels / 1.7f);
        if (r < 1)
        {
            return;
        }

        for (var pass = 0; pass < 3; pass++)
        {
            BoxBlur.Run(Data, Width, Height, 1, r);
        }
    }

    public void Apply(Func<float, float> f)
    {
        for (var i = 0; i < Data.Length; i++)
        {
            Data[i] = f(Data[i]);
        }
    }

    /// <summary>This mask minus other (clamped at 0), both read in canvas pixels.</summary>
    public void Subtract(Mask other, int dx = 0, int dy = 0)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width) + x;
                Data[i] = MathF.Max(0, Data[i] - other[X0 + x - dx, Y0 + y - dy]);
            }
        }
    }

    public void Multiply(Mask other)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Data[(y * Width) + x] *= other[X0 + x, Y0 + y];
            }
        }
    }

    /// <summary>
    /// Spreads a span over the pixels it touches, by overlap. From 1.25 to 3.5 with w = 0.2, pixel
    /// 1 gets 0.15, pixel 2 gets 0.2 and pixel 3 gets 0.1. The extra last cell of acc takes writes
    /// at xb = width, and Fill never reads it.
    /// </summary>
    private static void AddSpan(float[] acc, float xa, float xb, float w)
    {
        var width = acc.Length - 1;
        xa = Math.Clamp(xa, 0, width);
        xb = Math.Clamp(xb, 0, width);
        if (xb <= xa)
        {
            return;
        }

        var ia = (int)xa;
        var ib = (int)xb;
        if (ia == ib)
        {
            acc[ia] += (xb - xa) * w;
            return;
        }

        acc[ia] += (ia + 1 - xa) * w;
        for (var i = ia + 1; i < ib; i++)
        {
            acc[i] += w;
        }

        acc[ib] += (xb - ib) * w;
    }
}

/*
 * Holds a float image and the operations that paint on it, applied in call order. Shapes become a
 * coverage mask, which Composite blends in pixel by pixel, while whole-image effects go through
 * Shade. Both read straight colour, compute a new one and write it back premultiplied into the
 * shared Pixels array. Rows are processed in parallel, so paints and shading functions must
 * tolerate concurrent calls and not depend on pixel order. ToRgba8 comes last and leaves Pixels
 * unchanged.
 */
namespace Lanternfall.ArtGen.Imaging;

/// <summary>
/// A premultiplied RGBA float image. Painters draw in design units; <see cref="Scale"/> maps them to pixels
/// so the same painter can render at twice the output size and be box-filtered down.
/// </summary>
public sealed class Canvas
{
    public Canvas(float designWidth, float designHeight, float scale)
    {
        DesignWidth = designWidth;
        DesignHeight = designHeight;
        Scale = scale;
        // Rounding absorbs float error in the scale, so 160 units at 1.6 give 256 pixels rather
        // than 255.
        Width = (int)MathF.Round(designWidth * scale);
        Height = (int)MathF.Round(designHeight * scale);
        // A new array is all zeros, so the canvas starts fully transparent.
        Pixels = new float[Width * Height * 4];
    }

    public float DesignWidth { get; }

    public float DesignHeight { get; }

    public float Scale { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied r, g, b, a per pixel.</summary>
    public float[] Pixels { get; }

    public Mask NewMask() => new(0, 0, Width, Height);

    /// <summary>The path's coverage over its bounds plus pad (design units) on every side, clipped to the canvas.</summary>
    public Mask MaskOf(VectorPath path, float pad = 0)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var contour in path.Contours)
        {
            foreach (var p in contour)
            {
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        }

        // With no points the bounds keep their starting values, minimum above maximum. The empty
        // mask returned makes Composite do nothing.
        if (minX > maxX)
        {
            return new Mask(0, 0, 0, 0);
        }

        // One spare pixel on each side leaves room for partly covered edges. A left bound of 10
        // units at scale 1.6 starts at pixel 16 - 1 = 15.
        var x0 = Math.Max(0, (int)MathF.Floor((minX - pad) * Scale) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor((minY - pad) * Scale) - 1);
        var x1 = Math.Min(Width, (int)MathF.Ceiling((maxX + pad) * Scale) + 1);
        var y1 = Math.Min(Height, (int)MathF.Ceiling((maxY + pad) * Scale) + 1);
        var m = new Mask(x0, y0, x1 - x0, y1 - y0);
        m.Fill(path, Scale);
        return m;
    }

    /// <summary>Outer shape minus inner shape.</summary>
    public void FillBetween(VectorPath outer, VectorPath inner, Paint paint, float opacity = 1, BlendMode mode = BlendMode.Normal)
    {
        var m = MaskOf(outer);
        // Subtracting coverage, rather than painting the inner shape over, leaves whatever was
        // already visible in the hole.
        m.Subtract(MaskOf(inner));
        Composite(m, paint, opacity, mode);
    }

    /// <summary>A blurred, offset copy of the shape in a flat colour, drawn below what comes next.</summary>
    public void Shadow(VectorPath path, float dx, float dy, float blur, Rgba color)
    {
        // The mask needs room for both the shift and the soft edge. With dx 3, dy -4 and blur 5
        // the pad is 10 + 4 = 14 units.
        var m = MaskOf(path, blur * 2 + MathF.Max(MathF.Abs(dx), MathF.Abs(dy)));
        var shifted = new Mask(m.X0, m.Y0, m.Width, m.Height);
        var ox = (int)MathF.Round(dx * Scale);
        var oy = (int)MathF.Round(dy * Scale);
        for (var y = 0; y < m.Height; y++)
        {
            for (var x = 0; x < m.Width; x++)
            {
                // Each target pixel looks back by the offset to find its source. The indexer takes
                // canvas coordinates, whereas Data is addressed from the mask's own corner.
                shifted.Data[(y * m.Width) + x] = m[m.X0 + x - ox, m.Y0 + y - oy];
            }
        }

        shifted.Blur(blur * Scale);
        Composite(shifted, Paints.Solid(color));
    }

    /// <summary>Soft-edged shape: the path's coverage blurred by radius (design units).</summary>
    public void FillSoft(VectorPath path, float radius, Paint paint, float opacity = 1, BlendMode mode = BlendMode.Normal)
    {
        // The pad of twice the radius gives the blur space to spread beyond the outline.
        var m = MaskOf(path, radius * 2);
        m.Blur(radius * Scale);
        Composite(m, paint, opacity, mode);
    }

    public void Fill(VectorPath path, Rgba color, BlendMode mode = BlendMode.Normal) => Fill(path, Paints.Solid(color), 1, mode);

    public void Fill(VectorPath path, Paint paint, float opacity = 1, BlendMode mode = BlendMode.Normal) =>
        Composite(MaskOf(path), paint, opacity, mode);

    public void FillAll(Paint paint, float opacity = 1, BlendMode mode = BlendMode.Normal) =>
        Shade((x, y, dst) => Blend(dst, paint(x, y), opacity, mode));

    /// <summary>Paints through a coverage mask.</summary>
    public void Composite(Mask mask, Paint paint, float opacity = 1, BlendMode mode = BlendMode.Normal)
    {
        Parallel.For(0, mask.Height, my =>
        {
            // Masks may hang over the canvas edge, as those from Glow can, so rows and columns
            // outside it are skipped.
            var py = my + mask.Y0;
            if (py < 0 || py >= Height)
            {
                return;
            }

            for (var mx = 0; mx < mask.Width; mx++)
            {
                var px = mx + mask.X0;
                var cov = mask.Data[(my * mask.Width) + mx];
                if (cov <= 0 || px < 0 || px >= Width)
                {
                    continue;
                }

                var i = ((py * Width) + px) * 4;
                // Paint is sampled at the pixel centre in design units: at scale 2, pixel 0
                // samples 0.25. This keeps gradients in the same place at different scales.
                var src = paint((px + 0.5f) / Scale, (py + 0.5f) / Scale);
                Write(i, Blend(Read(i), src, cov * opacity, mode));
            }
        });
    }

    /// <summary>Replaces every pixel by f(x, y, current straight colour), x and y in design units.</summary>
    public void Shade(Func<float, float, Rgba, Rgba> f)
    {
        Parallel.For(0, Height, py =>
        {
            for (var px = 0; px < Width; px++)
            {
                var i = ((py * Width) + px) * 4;
                Write(i, f((px + 0.5f) / Scale, (py + 0.5f) / Scale, Read(i)));
            }
        });
    }

    /// <summary>A soft additive light: full at the centre, fading to nothing at radius.</summary>
    public void Glow(float cx, float cy, float radius, Rgba color, float intensity = 1)
    {
        // The extra pixels make up for the casts cutting off fractions. A centre x of 66 with
        // radius 40 at scale 1.6 starts at 41 - 1 = 40.
        var m = new Mask((int)((cx - radius) * Scale) - 1, (int)((cy - radius) * Scale) - 1, (int)(radius * 2 * Scale) + 3, (int)(radius * 2 * Scale) + 3);
        for (var y = 0; y < m.Height; y++)
        {
            for (var x = 0; x < m.Width; x++)
            {
                var dx = (((x + m.X0 + 0.5f) / Scale) - cx) / radius;
                var dy = (((y + m.Y0 + 0.5f) / Scale) - cy) / radius;
                var t = 1 - MathF.Sqrt((dx * dx) + (dy * dy));
                // Falloff is 1 at the centre and 0 at the radius, and drops quickly between:
                // halfway out, t = 0.5 gives 0.25 * 0.675, about 0.17, before intensity.
                m.Data[(y * m.Width) + x] = t <= 0 ? 0 : t * t * (0.35f + (0.65f * t)) * intensity;
            }
        }

        Composite(m, Paints.Solid(color), 1, BlendMode.Add);
    }

    /// <summary>Darkens towards the edges.</summary>
    public void Vignette(float strength, float inner = 0.35f)
    {
        var cx = DesignWidth / 2;
        var cy = DesignHeight / 2;
        var rx = DesignWidth * 0.75f;
        var ry = DesignHeight * 0.62f;
        Shade((x, y, c) =>
        {
            var dx = (x - cx) / rx;
            var dy = (y - cy) / ry;
            var d = MathF.Sqrt((dx * dx) + (dy * dy));
            // Distances up to inner stay untouched. At a corner d is about 1.05, so t clamps to 1
            // and the full strength applies; halfway along a side edge t is about 0.49.
            var t = Math.Clamp((d - inner) / (1 - inner), 0, 1);
            var k = 1 - (strength * t * t);
            return new Rgba(c.R * k, c.G * k, c.B * k, c.A);
        });
    }

    /// <summary>Drifting fog: noise-shaped colour whose density follows a vertical profile.</summary>
    public void Fog(uint seed, Rgba color, float density, float featureSize, Func<float, float> profile)
    {
        var noise = new Noise(seed);
        Shade((x, y, c) =>
        {
            // The smaller vertical feature size makes the banks wider than tall, and mixing some y
            // into x slants them.
            var n = noise.Fbm((x / featureSize) + (y / featureSize * 0.3f), y / (featureSize * 0.45f), 5);
            // Noise of 0.35 or less leaves clear gaps. A value of 0.6 gives 0.25 * 1.8 = 0.45
            // before density and profile.
            var a = Math.Clamp(((n - 0.35f) * 1.8f) * density * profile(y), 0, 1);
            return Blend(c, color, a, BlendMode.Normal);
        });
    }

    /// <summary>Fine film grain that also breaks up banding in dark gradients.</summary>
    public void Grain(uint seed, float amount)
    {
        var noise = new Noise(seed);
        Shade((x, y, c) =>
        {
            // Multiplying by Scale and truncating recovers the pixel index, so grain is per pixel,
            // not per design unit. The same offset goes to all three channels, which avoids
            // coloured specks.
            var g = (noise.Lattice((int)(x * Scale), (int)(y * Scale)) - 0.5f) * amount;
            return new Rgba(c.R + g, c.G + g, c.B + g, c.A);
        });
    }

    /// <summary>
    /// The layer is read at this canvas's own indices, so it must have the same pixel size; Like
    /// creates one that does.
    /// </summary>
    public void Draw(Canvas layer, float opacity = 1, BlendMode mode = BlendMode.Normal)
    {
        Parallel.For(0, Height, py =>
        {
            for (var px = 0; px < Width; px++)
            {
                var i = ((py * Width) + px) * 4;
                var src = layer.Read(i);
                if (src.A > 0)
                {
                    Write(i, Blend(Read(i), src, opacity, mode));
                }
            }
        });
    }

    public void Blur(float radiusDesign)
    {
        // Three box passes approximate a Gaussian. A radius of 10 units at scale 2 gives 20 / 1.7,
        // rounded to 12; if the result rounds to 0 nothing is blurred. Working on premultiplied
        // values keeps clear pixels from tinting their neighbours.
        var r = (int)MathF.Round(radiusDesign * Scale / 1.7f);
        for (var pass = 0; pass < 3 && r >= 1; pass++)
        {
            BoxBlur.Run(Pixels, Width, Height, 4, r);
        }
    }

    /// <summary>
    /// The new canvas is blank; no pixels are copied.
    /// </summary>
    public Canvas Like() => new(DesignWidth, DesignHeight, Scale);

    /// <summary>Straight-alpha RGBA8 at 1/factor the size, box-filtered, with optional dither.</summary>
    public byte[] ToRgba8(int factor, float dither = 0, uint seed = 1)
    {
        // Integer division drops leftover columns and rows when the size is not a multiple of
        // factor.
        var w = Width / factor;
        var h = Height / factor;
        var output = new byte[w * h * 4];
        var noise = new Noise(seed ^ 0x5EEDu);
        // Averaging happens premultiplied and the colour is divided by alpha afterwards. One
        // opaque red pixel among three clear ones gives full red at alpha 0.25, stored as 64, not
        // a darkened red.
        var inv = 1f / (factor * factor);
        Parallel.For(0, h, y =>
        {
            for (var x = 0; x < w; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < factor; sy++)
                {
                    for (var sx = 0; sx < factor; sx++)
                    {
                        var i = ((((y * factor) + sy) * Width) + (x * factor) + sx) * 4;
                        r += Pixels[i];
                        g += Pixels[i + 1];
                        b += Pixels[i + 2];
                        a += Pixels[i + 3];
                    }
                }

                r *= inv;
                g *= inv;
                b *= inv;
                a *= inv;
                var o = ((y * w) + x) * 4;
                // The noise depends only on seed and position, so thread order cannot change the
                // output. Two samples less 1 cancel out when they average 0.5.
                var d = dither == 0 ? 0 : (noise.Lattice(x, y) + noise.Lattice(x + 7919, y) - 1) * dither;
                // Alpha this low would round to byte 0 anyway (255 / 512 is below a half).
                // Skipping leaves the zeroed bytes and avoids dividing by zero.
                if (a <= 1f / 512)
                {
                    continue;
                }

                output[o] = ToByte((r / a) + (d / 255f));
                output[o + 1] = ToByte((g / a) + (d / 255f));
                output[o + 2] = ToByte((b / a) + (d / 255f));
                output[o + 3] = ToByte(a);
            }
        });
        return output;
    }

    /// <summary>
    /// The index is that of the pixel's red float, a multiple of 4. Zero alpha returns early
    /// because the colour cannot be recovered by division.
    /// </summary>
    public Rgba Read(int i)
    {
        var a = Pixels[i + 3];
        return a <= 0 ? Rgba.Transparent : new Rgba(Pixels[i] / a, Pixels[i + 1] / a, Pixels[i + 2] / a, a);
    }

    private void Write(int i, Rgba c)
    {
        // Only negative colour is cut off. Values above 1 survive, so added light can build up
        // until ToByte clamps it.
        var a = Math.Clamp(c.A, 0, 1);
        Pixels[i] = Math.Max(0, c.R) * a;
        Pixels[i + 1] = Math.Max(0, c.G) * a;
        Pixels[i + 2] = Math.Max(0, c.B) * a;
        Pixels[i + 3] = a;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Both colours and the result are straight, not premultiplied; coverage already includes
    /// opacity.
    /// </summary>
    private static Rgba Blend(Rgba dst, Rgba src, float coverage, BlendMode mode)
    {
        var a = Math.Clamp(src.A * coverage, 0, 1);
        // Leaving here also guarantees that outA is above zero in the divisions below.
        if (a <= 0)
        {
            return dst;
        }

        switch (mode)
        {
            case BlendMode.Add:
                {
                    // Light adds to what is there; on transparent ground it also becomes visible.
                    var outA = dst.A + (a * (1 - dst.A));
                    // On an opaque 0.2, a source of 0.5 at a = 0.5 gives 0.2 + 0.25 = 0.45.
                    var r = ((dst.R * dst.A) + (src.R * a)) / outA;
                    var g = ((dst.G * dst.A) + (src.G * a)) / outA;
                    var b = ((dst.B * dst.A) + (src.B * a)) / outA;
                    return new Rgba(r, g, b, outA);
                }

            case BlendMode.Multiply:
                // Alpha is kept, so clear ground stays clear. A source of 0.4 at a = 0.5 scales
                // the colour by 0.7.
                return new Rgba(
                    dst.R * (1 - a + (a * src.R)),
                    dst.G * (1 - a + (a * src.G)),
                    dst.B * (1 - a + (a * src.B)),
                    dst.A);

            default:
                {
                    // Ordinary source-over: 1.0 at a = 0.25 on an opaque 0.2 gives 0.25 + 0.15 =
                    // 0.4.
                    var outA = a + (dst.A * (1 - a));
                    var r = ((src.R * a) + (dst.R * dst.A * (1 - a))) / outA;
                    var g = ((src.G * a) + (dst.G * dst.A * (1 - a))) / outA;
                    var b = ((src.B * a) + (dst.B * dst.A * (1 - a))) / outA;
                    return new Rgba(r, g, b, outA);
                }
        }
    }
}

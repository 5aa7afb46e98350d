/*
 * Computes small RGBA pictures pixel by pixel. Picture runs a drawer once on a new render texture
 * and wraps the result in a sprite, while Static uses its frame number and so can also serve as a
 * moving clip. The drawers share one pattern: they walk the rows from the top, turn each pixel
 * centre into a distance or a shape test, and store the colour through Set. They keep no state, so
 * equal arguments give equal pixels.
 */
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Video;

namespace Lanternfall.Content.Scenes;

/// <summary>The showcase's pictures, drawn in code into render textures: a lantern glow, a panel, a ring and TV static.</summary>
internal static class ShowcaseArt
{
    /// <summary>
    /// Nine-slicing keeps the 16-pixel borders unscaled and stretches the 16 pixels left between
    /// them (48 - 2 * 16). The 14-pixel corner radius in Panel and Plate must stay below
    /// PanelBorder, or the curves would stretch too.
    /// </summary>
    public const int PanelSize = 48;
    public const int PanelBorder = 16;

    /// <summary>
    /// Draws frame 0 only, so the picture is a still. Without a border the texture makes its own
    /// sprite; with one, the sprite is created by texture path so that the border can be passed
    /// along.
    /// </summary>
    public static Sprite Picture(string name, int width, int height, VideoFrameDrawer drawer, SpriteBorder border = default)
    {
        var texture = new RenderTexture(width, height, name);
        texture.Draw(drawer, 0);
        return border.IsNone ? texture.ToSprite() : Sprite.Create(texture.TexturePath, width, height, border: border, name: name);
    }

    /// <summary>A warm glow around a small lantern: a cage with a flame inside.</summary>
    public static void Lantern(int frame, Span<byte> rgba, int width, int height)
    {
        _ = frame;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Half a pixel is added to sample at the pixel's centre, and the result runs from
                // -0.5 to 0.5 whatever the size. Negative v is the upper part of the picture.
                var u = ((x + 0.5f) / width) - 0.5f;
                var v = ((y + 0.5f) / height) - 0.52f;
                var d = MathF.Sqrt((u * u) + (v * v));
                // Reaches zero at a distance of 1 / 2.1, about 0.476, so the glow fades out before
                // the left and right edges. The Max keeps a negative base out of Pow, which would
                // give NaN.
                var glow = MathF.Pow(MathF.Max(0f, 1f - (d * 2.1f)), 2.2f);
                float r = 255, g = 176 + (60 * glow), b = 80 + (40 * glow), a = glow * 0.85f;

                // The cage: a rounded body with bars, a cap and a ring on top (rows run top-down).
                var inBody = MathF.Abs(u) < 0.13f && v > -0.16f && v < 0.2f;
                // Gives four upright bars: the two outer edges of the body, and two thin ones
                // centred at 0.045 on either side of the middle.
                var bar = inBody && (MathF.Abs(u) > 0.115f || MathF.Abs(MathF.Abs(u) - 0.045f) < 0.008f);
                // The cap widens downwards: its half-width is 0.124 at v = -0.22 and 0.16 at v =
                // -0.16, where it meets the body.
                var cap = MathF.Abs(u) < 0.16f - ((v + 0.16f) * -0.6f) && v > -0.22f && v <= -0.16f;
                var ring = MathF.Abs(MathF.Sqrt((u * u) + ((v + 0.27f) * (v + 0.27f))) - 0.04f) < 0.01f;
                var foot = MathF.Abs(u) < 0.15f && v >= 0.2f && v < 0.235f;
                if (bar || cap || ring || foot)
                {
                    (r, g, b, a) = (46, 34, 30, 1f);
                }
                else if (inBody)
                {
                    // The flame is an ellipse centred a little below the middle of the picture, at
                    // v = 0.05. It fades to zero about 0.083 to each side and 0.17 up or down,
                    // leaving the dim amber glass of the body.
                    var flame = MathF.Max(0f, 1f - (MathF.Sqrt((u * u * 9f) + ((v - 0.05f) * (v - 0.05f) * 2.2f)) * 4f));
                    (r, g, b, a) = (255, 150 + (100 * flame), 60 + (150 * flame * flame), 0.55f + (0.45f * flame));
                }

                Set(rgba, (y * width) + x, r, g, b, a);
            }
        }
    }

    /// <summary>A dark panel with a faint lighter rim and rounded corners, for nine-slicing.</summary>
    public static void Panel(int frame, Span<byte> rgba, int width, int height)
    {
        _ = frame;
        const float radius = 14f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Clamping finds the nearest point of the rectangle inset by the radius, so the
                // distance to it rounds the corners and leaves the sides straight. Width and
                // height must be at least 28, or Math.Clamp throws because its minimum exceeds its
                // maximum.
                var cx = Math.Clamp(x + 0.5f, radius, width - radius);
                var cy = Math.Clamp(y + 0.5f, radius, height - radius);
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                // Depth inside the outline, in pixels. Along a straight left side, x = 0 gives 0.5
                // and so half coverage, x = 1 gives 1.5, and x = 2 gives 2.5, which ends the
                // two-pixel rim.
                var edge = radius - MathF.Sqrt((dx * dx) + (dy * dy));
                var alpha = Math.Clamp(edge, 0f, 1f);
                var rim = edge < 2.5f ? 1f : 0f;
                Set(rgba, (y * width) + x, 28 + (70 * rim), 24 + (50 * rim), 40 + (80 * rim), alpha * (rim > 0 ? 0.9f : 0.82f));
            }
        }
    }

    /// <summary>A soft round haze, brightest in the middle, for fog and light.</summary>
    public static void Haze(int frame, Span<byte> rgba, int width, int height)
    {
        _ = frame;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = ((x + 0.5f) / width) - 0.5f;
                var v = ((y + 0.5f) / height) - 0.5f;
                // Falls to zero at distance 0.5, where the circle touches the sides, so the
                // corners are fully transparent and a scaled haze shows no square outline.
                var a = MathF.Pow(MathF.Max(0f, 1f - (MathF.Sqrt((u * u) + (v * v)) * 2f)), 1.8f);
                Set(rgba, (y * width) + x, 255, 255, 255, a);
            }
        }
    }

    /// <summary>A light rounded plate with a soft top highlight; buttons tint it.</summary>
    public static void Plate(int frame, Span<byte> rgba, int width, int height)
    {
        _ = frame;
        const float radius = 14f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var cx = Math.Clamp(x + 0.5f, radius, width - radius);
                var cy = Math.Clamp(y + 0.5f, radius, height - radius);
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                var edge = radius - MathF.Sqrt((dx * dx) + (dy * dy));
                // Brightness falls from 1 in the top row to just above 0.82 in the bottom one. The
                // plate stays a neutral grey so that an image's colour can tint it.
                var shade = 0.82f + (0.18f * (1f - ((float)y / height)));
                var rim = edge < 2f ? 0.75f : 1f;
                var l = 255f * shade * rim;
                Set(rgba, (y * width) + x, l, l, l, Math.Clamp(edge, 0f, 1f));
            }
        }
    }

    /// <summary>A soft white ring, tinted and filled radially by the image.</summary>
    public static void Ring(int frame, Span<byte> rgba, int width, int height)
    {
        _ = frame;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = ((x + 0.5f) / width) - 0.5f;
                var v = ((y + 0.5f) / height) - 0.5f;
                var d = MathF.Sqrt((u * u) + (v * v));
                // The band is centred on radius 0.42 and ends 0.06 to either side, so its outer
                // limit of 0.48 stays inside the picture. Multiplying by half the width makes each
                // edge fade over about two pixels at any size.
                var a = Math.Clamp((0.06f - MathF.Abs(d - 0.42f)) * width * 0.5f, 0f, 1f);
                Set(rgba, (y * width) + x, 255, 255, 255, a);
            }
        }
    }

    /// <summary>Old-television static: grain, scan lines, a rolling bright band and a faint ghost of a face.</summary>
    public static void Static(int frame, Span<byte> rgba, int width, int height)
    {
        // The band moves three rows per frame, from -20 to height + 19, and then wraps. It reaches
        // only 14 rows each way, so it enters and leaves out of sight: at height 120, frame 53
        // puts it at 139 and frame 54 at -18.
        var band = (frame * 3) % (height + 40) - 20;
        for (var y = 0; y < height; y++)
        {
            var scan = (y & 1) == 0 ? 1f : 0.72f;
            var roll = MathF.Max(0f, 1f - (MathF.Abs(y - band) / 14f));
            for (var x = 0; x < width; x++)
            {
                var n = Hash(x, y, frame) / 255f;
                var u = ((x + 0.5f) / width) - 0.5f;
                var v = ((y + 0.5f) / height) - 0.45f;
                var ghost = MathF.Max(0f, 1f - (MathF.Sqrt((u * u * 3.2f) + (v * v * 1.6f)) * 3.2f)) * 0.35f;
                var vignette = 1f - MathF.Min(1f, ((u * u) + (v * v)) * 2.2f);
                // Grain, band and ghost can add up to 1.55, which would make green about 318; Set
                // clamps such peaks to 255.
                var l = ((n * 0.75f) + (roll * 0.45f) + ghost) * scan * vignette;
                Set(rgba, (y * width) + x, 150 * l, 205 * l, 190 * l, 1f);
            }
        }
    }

    /// <summary>
    /// Mixes position and frame into a repeatable noise byte, so a replayed frame shows the same
    /// grain. The products overflow and rely on wrapping arithmetic; a checked context would throw.
    /// </summary>
    private static byte Hash(int x, int y, int frame)
    {
        var h = (uint)((x * 374761393) + (y * 668265263) + (frame * 2147483647));
        h = (h ^ (h >> 13)) * 1274126177u;
        return (byte)(h ^ (h >> 16));
    }

    /// <summary>
    /// Colours are on a 0 to 255 scale but alpha is 0 to 1 and is scaled here. Values are clamped
    /// before the cast, which drops fractions: alpha 0.5 is stored as 127.
    /// </summary>
    private static void Set(Span<byte> rgba, int pixel, float r, float g, float b, float a)
    {
        var i = pixel * 4;
        rgba[i] = (byte)Math.Clamp(r, 0f, 255f);
        rgba[i + 1] = (byte)Math.Clamp(g, 0f, 255f);
        rgba[i + 2] = (byte)Math.Clamp(b, 0f, 255f);
        rgba[i + 3] = (byte)Math.Clamp(a * 255f, 0f, 255f);
    }
}

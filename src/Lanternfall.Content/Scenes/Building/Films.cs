/*
 * Draws two small procedural films, computing each RGBA frame from its number alone, with no state
 * kept between frames. Tunnel and Lanterns give VideoClip.Procedural a draw method, which turns
 * the frame number into seconds and fills the span through Set.
 */
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Video;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>The game's films, drawn frame by frame: the time tunnel and the rising lanterns.</summary>
public static class Films
{
    // Soft light scaled up to the screen: a small frame looks the same and draws fast.
    public const int Width = 54;
    public const int Height = 96;
    /// <summary>
    /// The draw methods divide by this to get seconds: 96 tunnel frames last 4 s, 120 lantern
    /// frames 5 s.
    /// </summary>
    public const double FrameRate = 24;

    /// <summary>Rings of lantern light rushing out of a dark centre, for the way into chapter 1.</summary>
    public static VideoClip Tunnel() => VideoClip.Procedural("time_tunnel", Width, Height, 96, FrameRate, DrawTunnel);

    /// <summary>Lanterns drifting upward in a tint, for the promotion.</summary>
    public static VideoClip Lanterns(string name, Color tint) =>
        VideoClip.Procedural(name, Width, Height, 120, FrameRate, (frame, rgba, w, h) => DrawLanterns(frame, rgba, w, h, tint));

    private static void DrawTunnel(int frame, Span<byte> rgba, int width, int height)
    {
        var t = frame / (float)FrameRate;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = ((x + 0.5f) / width) - 0.5f;
                // Scaled by 96/54 so that both axes share one unit and the rings stay round.
                var v = (((y + 0.5f) / height) - 0.5f) * (height / (float)width);
                var r = MathF.Sqrt((u * u) + (v * v)) + 0.0001f;
                var angle = MathF.Atan2(v, u);
                // One ring per whole unit of depth. Time adds to depth, so a ring moves outward:
                // the one at depth 2 has r = 0.175 at t = 0 and r = 0.25 at t = 0.25.
                var depth = (0.35f / r) + (t * 2.4f);
                var wave = 0.5f + (0.5f * MathF.Cos(depth * 6.2832f));
                var ring = wave * wave * wave;
                ring *= ring;
                var swirl = 0.5f + (0.5f * MathF.Sin((angle * 5f) + (depth * 1.7f)));
                // Darkens the centre within r = 0.3125 and fades the film in over 1.25 s; frame 0
                // is black.
                var fade = MathF.Min(1f, r * 3.2f) * MathF.Min(1f, t * 0.8f);
                var l = ((ring * 0.85f) + (swirl * 0.15f)) * fade;
                // Rising powers make dim light redder: l = 0.5 gives about 127, 42, 10.
                Set(rgba, (y * width) + x, 255f * l, 170f * l * l, 80f * l * l * l);
            }
        }
    }

    private static void DrawLanterns(int frame, Span<byte> rgba, int width, int height, Color tint)
    {
        rgba.Clear();
        var t = frame / (float)FrameRate;
        for (var y = 0; y < height; y++)
        {
            var sky = 0.05f + (0.06f * y / height);
            for (var x = 0; x < width; x++)
            {
                Set(rgba, (y * width) + x, 255f * sky * 0.5f, 255f * sky * 0.45f, 255f * sky);
            }
        }

        for (var n = 0; n < 14; n++)
        {
            var cx = (((n * 37) % 89) / 89f * width) + (MathF.Sin(t + n) * 3f);
            // The remainder wraps at height + 20, so a centre runs from height + 10 down to just
            // above -10, turning round outside the frame.
            var cy = height - ((((n * 53) % 97 / 97f * height) + (t * (8f + (n % 5)))) % (height + 20f)) + 10f;
            var size = 2.5f + (n % 3);
            for (var y = (int)(cy - (size * 3)); y <= (int)(cy + (size * 3)); y++)
            {
                for (var x = (int)(cx - (size * 3)); x <= (int)(cx + (size * 3)); x++)
                {
                    if (x < 0 || y < 0 || x >= width || y >= height)
                    {
                        continue;
                    }

                    var dx = (x - cx) / size;
                    var dy = (y - cy) / (size * 1.3f);
                    var glow = MathF.Max(0f, 1f - MathF.Sqrt((dx * dx) + (dy * dy)) / 3f);
                    var i = ((y * width) + x) * 4;
                    // Adds to the sky already drawn, so overlapping lanterns brighten; the cap
                    // stops the byte wrapping round. Alpha stays 255 from Set.
                    rgba[i] = (byte)Math.Min(255f, rgba[i] + (255f * tint.R * glow));
                    rgba[i + 1] = (byte)Math.Min(255f, rgba[i + 1] + (255f * tint.G * glow));
                    rgba[i + 2] = (byte)Math.Min(255f, rgba[i + 2] + (255f * tint.B * glow));
                }
            }
        }
    }

    /// <summary>
    /// Takes a pixel index, not a byte offset: pixel 10 starts at byte 40.
    /// </summary>
    private static void Set(Span<byte> rgba, int pixel, float r, float g, float b)
    {
        var i = pixel * 4;
        rgba[i] = (byte)Math.Clamp(r, 0f, 255f);
        rgba[i + 1] = (byte)Math.Clamp(g, 0f, 255f);
        rgba[i + 2] = (byte)Math.Clamp(b, 0f, 255f);
        rgba[i + 3] = 255;
    }
}

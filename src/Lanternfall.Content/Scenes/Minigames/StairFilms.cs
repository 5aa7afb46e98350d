/*
 * Computes two short films pixel by pixel as procedural video clips. Flight and Turn each register
 * a draw callback that fills one RGBA frame from its frame number alone, so no state carries over
 * between frames. Both callbacks write through Set.
 */
using Lanternfall.Engine.Video;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>The climbing films, drawn frame by frame: one flight of concrete steps going by, and the turn on a landing.</summary>
public static class StairFilms
{
    public const int Width = 108;
    public const int Height = 192;
    public const double FrameRate = 24;
    public const int FlightFrames = 36;
    public const int TurnFrames = 24;

    public static VideoClip Flight() => VideoClip.Procedural("stair_flight", Width, Height, FlightFrames, FrameRate, DrawFlight);

    public static VideoClip Turn() => VideoClip.Procedural("stair_turn", Width, Height, TurnFrames, FrameRate, DrawTurn);

    // Steps rise towards a vanishing point and slide down the frame as the climber goes up.
    private static void DrawFlight(int frame, Span<byte> rgba, int width, int height)
    {
        // Runs from 0 to 35/36, so the film loops without a jump: frame 36 would equal frame 0, as
        // the bob makes 4 whole waves and the steps move on by 6 whole steps.
        var phase = frame / (float)FlightFrames;
        var bob = MathF.Sin(phase * MathF.PI * 8f) * 2f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x - (width / 2f)) / width;
                var v = (y + bob) / height;
                // The stairs' half-width grows from 0.22 of the frame at the top to 0.48 at the
                // bottom, which gives the perspective.
                var wall = MathF.Abs(u) > 0.22f + (0.26f * v);
                float r, g, b;
                if (wall)
                {
                    var shade = 0.18f + (0.1f * v);
                    r = shade * 0.7f;
                    g = shade;
                    b = shade * 0.85f;
                }
                else
                {
                    // Depth is the inverse of height in the frame, so steps crowd together towards
                    // the top. The floor of 0.08 prevents division by zero and covers the slightly
                    // negative v that the bob gives in the top rows.
                    var depth = 1f / MathF.Max(0.08f, v);
                    var step = (depth * 1.6f) + (phase * 6f);
                    // The fraction is the place within one step, and its first 0.18 is the lit
                    // edge. At phase 0, v = 0.5 gives step 3.2 and fraction 0.2, just past the
                    // edge, so it is dark.
                    var edge = step - MathF.Floor(step);
                    var light = edge < 0.18f ? 0.42f : 0.22f;
                    light *= MathF.Min(1f, v * 1.6f);
                    r = light * 0.8f;
                    g = light * 0.85f;
                    b = light * 0.8f;
                }

                var glowX = u + 0.3f;
                var glowY = v - 0.35f;
                var glow = MathF.Max(0f, 0.25f - ((glowX * glowX) + (glowY * glowY))) * 1.6f;
                Set(rgba, (y * width) + x, r + (glow * 0.2f), g + glow, b + (glow * 0.5f));
            }
        }
    }

    // The landing: a dark wall with a door number swings past as the climber turns to the next flight.
    private static void DrawTurn(int frame, Span<byte> rgba, int width, int height)
    {
        var t = frame / (float)TurnFrames;
        // The view moves 6.3 pixels a frame at width 108, so things fixed in wx slide left. The
        // window, centred at 48.6, starts in view; the sign, at 118.8, comes in from the right.
        var pan = t * width * 1.4f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var wx = x + pan;
                var v = y / (float)height;
                var shade = 0.14f + (0.06f * MathF.Sin(wx * 0.05f));
                var floor = v > 0.72f ? 0.08f : 0f;
                var sign = MathF.Abs(wx - (width * 1.1f)) < 14f && v > 0.3f && v < 0.42f ? 0.5f : 0f;
                var window = MathF.Abs(wx - (width * 0.45f)) < 18f && v > 0.12f && v < 0.4f ? 0.25f : 0f;
                Set(rgba, (y * width) + x, shade + floor + sign, shade + floor + (sign * 0.2f) + window, shade + floor + window * 1.4f);
            }
        }
    }

    private static void Set(Span<byte> rgba, int pixel, float r, float g, float b)
    {
        // Four bytes a pixel, so the span must hold width × height × 4. Values are clamped before
        // the cast because a float outside the byte range doesn't convert dependably.
        var i = pixel * 4;
        rgba[i] = (byte)Math.Clamp(r * 255f, 0f, 255f);
        rgba[i + 1] = (byte)Math.Clamp(g * 255f, 0f, 255f);
        rgba[i + 2] = (byte)Math.Clamp(b * 255f, 0f, 255f);
        rgba[i + 3] = 255;
    }
}

using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Video;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>
/// The main menu's background films: lanterns drifting up a night sky in the colour of each
/// screen, and short flares of light that carry one colour into the next.
/// </summary>
public static class MenuFilms
{
    public const int TransitionFrames = 12;

    /// <summary>A looping drift of lanterns in <paramref name="tint"/>.</summary>
    public static VideoClip Loop(string name, Color tint) => Films.Lanterns(name, tint);

    /// <summary>A half-second flare: the sky brightens in the mixed colour while the lanterns change tint.</summary>
    public static VideoClip Transition(string name, Color from, Color to) =>
        VideoClip.Procedural(name, Films.Width, Films.Height, TransitionFrames, Films.FrameRate, (frame, rgba, w, h) => DrawFlare(frame, rgba, w, h, from, to));

    private static void DrawFlare(int frame, Span<byte> rgba, int width, int height, Color from, Color to)
    {
        var t = frame / (float)(TransitionFrames - 1);
        var flare = MathF.Sin(t * MathF.PI);
        var r = (from.R * (1f - t)) + (to.R * t);
        var g = (from.G * (1f - t)) + (to.G * t);
        var b = (from.B * (1f - t)) + (to.B * t);
        for (var y = 0; y < height; y++)
        {
            var v = (y + 0.5f) / height;
            var sky = 0.05f + (0.06f * v);
            for (var x = 0; x < width; x++)
            {
                var u = ((x + 0.5f) / width) - 0.5f;
                var dv = v - 0.55f;
                var glow = MathF.Max(0f, 1f - (MathF.Sqrt((u * u) + (dv * dv * 0.4f)) * 2.2f)) * flare;
                var i = ((y * width) + x) * 4;
                rgba[i] = Channel((sky * 0.5f) + (glow * r * 0.9f));
                rgba[i + 1] = Channel((sky * 0.45f) + (glow * g * 0.9f));
                rgba[i + 2] = Channel(sky + (glow * b * 0.9f));
                rgba[i + 3] = 255;
            }
        }
    }

    private static byte Channel(float value) => (byte)Math.Clamp(value * 255f, 0f, 255f);
}

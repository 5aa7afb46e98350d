/*
 * Builds the art entries for one gallery still and two character looks, each tying an output path
 * and its sizes to a painter. Entries is a lazy iterator, so a picture is painted only when its
 * delegate is run on a canvas. The still crops and enlarges the basement stage, then adds light
 * and finish on top; the looks go through CollectionArt's Graded and Icon.
 */
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Portraits;
using Lanternfall.ArtGen.Painters.Shared;
using Lanternfall.ArtGen.Painters.Stages;
using static Lanternfall.ArtGen.Painters.Collections.CollectionArt;

namespace Lanternfall.ArtGen.Painters.Collections;

/// <summary>Chapter 5's collection pictures: the ringing wall phone in the basement, and Uncle Tak's two looks.</summary>
public static class BasementCollectionArt
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("gallery/cg_r1cp05_01.png", 540, 960, 1080, 1920, "Gallery, chapter 5: the old black wall phone in the basement, ringing under a red glow, its cord hanging in loops.", RingingPhone) { Dither = 1.2f };
        foreach (var (file, what, paint, rim) in Looks)
        {
            yield return new ArtEntry($"profiles/{file}.png", 512, 768, 512, 768, $"Character look: {what}", paint);
            yield return new ArtEntry($"profiles/{file}_icon.png", 160, 160, 160, 160, $"Round icon of the look: {what}", c => Icon(c, paint, rim));
        }
    }

    private static readonly (string File, string What, Action<Canvas> Paint, Rgba Rim)[] Looks =
    [
        ("tak_lodge", "Uncle Tak at his hatch, lit by his desk lamp.", CaretakerPortrait.Paint, Palette.Amber),
        ("tak_sister", "Uncle Tak remembering 1962: faded to the brown of an old photograph.", c => Graded(c, CaretakerPortrait.Paint, new Rgba(1.05f, 0.82f, 0.6f), 0.85f, Palette.Gold), Palette.Gold),
    ];

    // Where the phone lands once the stage is zoomed (it hangs near the stage's right edge).
    private const float PhoneX = 870f;
    private const float PhoneY = 900f;

    private static void RingingPhone(Canvas c)
    {
        // ZoomInto keeps its window inside the stage, so at 2.4 the view centre stops at x 855
        // (1080 - 540 / 2.4) and a hotspot further right lands right of the middle. PhoneX and
        // PhoneY are fixed, so adjust them whenever this zoom or the hotspot changes.
        ZoomInto(c, BasementStage.Paint, CentreOf(BasementStage.Hotspots(), "wall_phone"), 2.4f);
        c.Shade((x, y, p) =>
        {
            var dx = (x - PhoneX) / 620f;
            var dy = (y - PhoneY) / 760f;
            // Full brightness holds to a distance of 0.2 (124 units sideways, 152 up or down), and
            // the 0.15 floor starts at 1.05.
            var k = Math.Clamp(1.2f - MathF.Sqrt((dx * dx) + (dy * dy)), 0.15f, 1f);
            return new Rgba(p.R * k, p.G * k * 0.9f, p.B * k * 0.85f, p.A);
        });
        c.Glow(PhoneX, PhoneY - 80, 420, Palette.LanternRed, 0.4f);

        // The bell's shiver: a few short arcs either side of the phone's top.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < 3; k++)
            {
                var r = 190 + (k * 55);
                // The second arc runs its angles backwards on a smaller radius, closing a thin
                // band instead of a wedge.
                c.Fill(new VectorPath().Arc(PhoneX, PhoneY - 120, r, r * 0.8f, side < 0 ? MathF.PI * 1.05f : -MathF.PI * 0.3f, side < 0 ? MathF.PI * 1.3f : -MathF.PI * 0.05f).Arc(PhoneX, PhoneY - 120, r - 10, (r * 0.8f) - 8, side < 0 ? MathF.PI * 1.3f : -MathF.PI * 0.05f, side < 0 ? MathF.PI * 1.05f : -MathF.PI * 0.3f), Palette.Bone.WithAlpha(0.35f - (k * 0.08f)));
            }
        }

        Finish(c, 0.9f, 51);
    }
}

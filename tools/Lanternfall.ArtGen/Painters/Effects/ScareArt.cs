/*
 * Paints three overlays from fixed seeds and gradients. Face and Mouth build up soft-edged shapes
 * from back to front on an untouched canvas, using coordinates fixed to their own design sizes.
 * BlackWater instead covers the whole canvas first and takes its measures from the canvas size.
 */
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Effects;

/// <summary>
/// Pictures laid over the stages when the story shows something: the eyeless face at the top of the
/// stairs (its mouth a separate picture, so it can keep opening), and the black water in the drum.
/// </summary>
public static class ScareArt
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("stages/fx_faceless.png", 320, 400, 320, 400,
            "Overlay: a pale face with no eyes, smooth skin where they should be, framed by long wet black hair, on transparent ground (the mouth is its own picture).", Face);
        yield return new ArtEntry("stages/fx_faceless_mouth.png", 128, 128, 128, 128,
            "Overlay: a gaping black mouth with a dark red rim, soft-edged, on transparent ground (scaled to open and close).", Mouth);
        yield return new ArtEntry("stages/fx_black_water.png", 540, 960, 1080, 1920,
            "Overlay: looking down into a drum of black, still water with a faint teal sheen and a ring of steel around it.", BlackWater)
        { Dither = 1.2f };
    }

    /// <summary>
    /// Internal, so other painters in the tool can call it; they need a 320 x 400 design space,
    /// because no coordinate here is scaled to the canvas.
    /// </summary>
    internal static void Face(Canvas c)
    {
        // Hair behind the face, falling past the chin.
        var hair = new VectorPath().MoveTo(60, 40).CubicTo(100, -10, 220, -10, 260, 40).CubicTo(300, 150, 300, 330, 285, 400)
            .LineTo(35, 400).CubicTo(20, 330, 20, 150, 60, 40);
        // The gradient reaches zero alpha at y 400, so the hair dissolves at the picture's lower
        // edge instead of ending in a hard cut.
        c.FillSoft(hair, 6, Paints.Vertical(0, 400, (0, Rgba.Hex("#0b0a0c")), (1, Rgba.Hex("#050405").WithAlpha(0.0f))));
        var face = new VectorPath().Ellipse(160, 185, 78, 108);
        c.FillSoft(face, 5, Paints.Radial(160, 170, 120, (0, Rgba.Hex("#e8e4dc")), (0.7f, Rgba.Hex("#b9b6ae")), (1, Rgba.Hex("#8d8a86"))));

        // Where the eyes should be: only shallow hollows, skin drawn smooth over them.
        foreach (var x in new[] { 128f, 192f })
        {
            // The hollows sit 32 units either side of the face's centre at x 160, and at 0.45
            // opacity the skin still shows through.
            c.FillSoft(new VectorPath().Ellipse(x, 165, 24, 12), 10, Paints.Solid(Rgba.Hex("#7d7a78")), 0.45f);
        }

        c.FillSoft(new VectorPath().Ellipse(160, 215, 6, 14), 6, Paints.Solid(Rgba.Hex("#8f8b88")), 0.5f);

        // Wet strands across the face.
        var rng = new Rng(404);
        for (var i = 0; i < 6; i++)
        {
            // Each strand takes five draws in a fixed order, so adding or moving one changes the
            // strands that follow.
            var x = rng.Range(70, 250);
            var strand = new VectorPath().Segment(x, 60 + rng.Range(0, 30), x + rng.Range(-30, 30), 260 + rng.Range(0, 120), rng.Range(1.5f, 3f));
            c.FillSoft(strand, 2.5f, Paints.Solid(Rgba.Hex("#0a090b")), 0.5f);
        }

        c.Vignette(0.35f, 0.55f);
    }

    private static void Mouth(Canvas c)
    {
        c.FillSoft(new VectorPath().Ellipse(64, 64, 40, 54), 8, Paints.Solid(Rgba.Hex("#3a0a0c")));
        // The inner ellipse sits 2 units lower, so before softening the red rim is 12 units thick
        // above, 9 at the sides and 8 below.
        c.FillSoft(new VectorPath().Ellipse(64, 66, 31, 44), 10, Paints.Radial(64, 70, 45, (0, Rgba.Hex("#000000")), (1, Rgba.Hex("#120304"))));
    }

    private static void BlackWater(Canvas c)
    {
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        c.FillAll(Paints.Radial(w / 2, h * 0.46f, h * 0.7f, (0, Rgba.Hex("#0a1416")), (0.6f, Rgba.Hex("#040809")), (1, Rgba.Hex("#010202"))));
        c.Fog(808, Rgba.Hex("#2a4a50"), 0.25f, 260, y => 0.5f);
        var drum = new VectorPath().Ellipse(w / 2, h * 0.46f, w * 0.62f, h * 0.36f);
        var inner = new VectorPath().Ellipse(w / 2, h * 0.46f, w * 0.55f, h * 0.32f);
        // Painted after the fog so the steel stays clear of it. The ring's half width, 0.55 to
        // 0.62 of the canvas, exceeds the half canvas, so its sides run off and only upper and
        // lower arcs show.
        c.FillBetween(drum, inner, Paints.Vertical(h * 0.1f, h * 0.82f, (0, Rgba.Hex("#8a9498")), (0.5f, Rgba.Hex("#3a4246")), (1, Rgba.Hex("#15191b"))));
        c.Vignette(0.8f, 0.3f);
    }
}

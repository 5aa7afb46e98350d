/*
 * Paints half-length figures from a small set of shared parts: shoulders, neck, face, eyes, mouth
 * and rim light, which the caretaker's portrait uses as well. Coordinates are design units of a
 * 512 by 768 sheet with no scaling of their own. Each figure is built back to front, with the neck
 * before the clothes that hide its lower end and the face after them. Rim reads the alpha already
 * on the canvas, so it must follow the parts it should light. Ghost works on a separate layer and
 * merges it at the end.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Portraits;

/// <summary>
/// Half-body portraits on transparent ground, 512x768 design units: a shaded silhouette, a rim of the
/// light each character stands in, and eyes that catch it.
/// </summary>
public static class CharacterPortraits
{
    public static void Lin(Canvas c)
    {
        var skin = Rgba.Hex("#6a5048");
        var body = Shoulders(256, 520, 175, 768);
        // Painted before everything else, so that neck, clothes and face cover its middle and it
        // shows just beside and behind them.
        var hairBack = new VectorPath().MoveTo(150, 300).QuadTo(140, 180, 256, 160).QuadTo(372, 180, 362, 300).LineTo(372, 600).QuadTo(256, 640, 140, 600);
        Layer(c, hairBack, Rgba.Hex("#0a0a10"), Rgba.Hex("#1a1a26"));
        Neck(c, 256, 440, 34, skin);
        Layer(c, body, Rgba.Hex("#141c30"), Rgba.Hex("#26324e"));
        // A red scarf at the collar.
        c.Fill(new VectorPath().MoveTo(196, 500).QuadTo(256, 560, 316, 500).LineTo(330, 530).QuadTo(256, 600, 182, 530), Paints.Vertical(500, 600, (0, Palette.LanternRed), (1, Palette.Blood)));
        c.Fill(new VectorPath().Poly(262, 560, 290, 560, 300, 680, 270, 690), Palette.Blood);
        Face(c, 256, 330, 84, 110, skin);
        // Straight bangs and long side locks.
        c.Fill(new VectorPath().MoveTo(168, 330).QuadTo(150, 190, 256, 196).QuadTo(362, 190, 344, 330).QuadTo(330, 270, 318, 272).QuadTo(300, 266, 286, 276).QuadTo(256, 264, 226, 276).QuadTo(212, 266, 194, 272).QuadTo(182, 270, 168, 330), Rgba.Hex("#0c0c14"));
        c.Fill(new VectorPath().Poly(170, 300, 196, 320, 200, 520, 172, 540), Rgba.Hex("#0c0c14"));
        c.Fill(new VectorPath().Poly(342, 300, 316, 320, 312, 520, 340, 540), Rgba.Hex("#0c0c14"));
        Eyes(c, 256, 338, 34, 13, Rgba.Hex("#3a2418"), Palette.Amber);
        Mouth(c, 256, 400, 16, Rgba.Hex("#3a2020"));
        // The rim light follows the outline of all that is on the canvas, so it is added before
        // the lantern; afterwards the lantern would get an edge light too.
        Rim(c, 10, Palette.Amber, 0.9f);
        // Her lantern, held low at the right, lights her from below.
        Props.Lantern(c, 420, 690, 52, 1, 610);
    }

    public static void Wei(Canvas c)
    {
        var skin = Rgba.Hex("#5a5a50");
        var body = Shoulders(256, 560, 160, 768);
        Neck(c, 256, 470, 30, skin);
        Layer(c, body, Rgba.Hex("#1a2420"), Rgba.Hex("#2e3e36"));
        // Hood bunched behind the neck and its strings.
        c.Fill(new VectorPath().MoveTo(170, 540).QuadTo(256, 470, 342, 540).QuadTo(256, 600, 170, 540), Rgba.Hex("#101814"));
        c.Fill(new VectorPath().Segment(236, 570, 230, 680, 5).Segment(276, 570, 282, 680, 5), Rgba.Hex("#b0b8a8"));
        Face(c, 256, 390, 78, 96, skin);
        // Short, messy hair.
        var hair = new VectorPath().MoveTo(176, 392).QuadTo(160, 270, 256, 274).QuadTo(352, 270, 336, 392);
        // The arc ends at x 336, and nine points at steps of 20 lead back to its start at 176.
        // Their y alternates between 330 and 352, which cuts the jagged fringe. Count and step
        // must together still cover those 160 units.
        for (var i = 0; i <= 8; i++)
        {
            var x = 336 - (i * 20);
            hair.LineTo(x, 330 + ((i % 2) * 22));
        }

        c.Fill(hair, Rgba.Hex("#0c0e0c"));
        Eyes(c, 256, 400, 32, 15, Rgba.Hex("#1a2a1a"), Palette.PaleGreen);
        Mouth(c, 256, 455, 12, Rgba.Hex("#2a2020"));
        Rim(c, 9, Palette.SickGreen, 0.8f);
    }

    public static void Landlady(Canvas c)
    {
        var skin = Rgba.Hex("#6a5a4e");
        var body = Shoulders(256, 520, 190, 768);
        Neck(c, 256, 430, 32, skin);
        Layer(c, body, Rgba.Hex("#2a1a16"), Rgba.Hex("#4a3026"));
        // Cardigan opening and buttons.
        c.Fill(new VectorPath().Poly(236, 520, 276, 520, 292, 768, 220, 768), Rgba.Hex("#7a6a58"));
        for (var i = 0; i < 4; i++)
        {
            c.Fill(new VectorPath().Circle(300, 580 + (i * 50), 7), Palette.Gold.Scale(0.7f));
        }

        Face(c, 256, 340, 80, 104, skin);
        // Grey hair pulled into a bun.
        c.Fill(new VectorPath().Circle(256, 200, 46), Rgba.Hex("#6a6a66"));
        c.Fill(new VectorPath().MoveTo(174, 350).QuadTo(160, 224, 256, 226).QuadTo(352, 224, 338, 350).QuadTo(320, 272, 256, 270).QuadTo(192, 272, 174, 350), Rgba.Hex("#7a7a74"));
        Eyes(c, 256, 350, 32, 7, Rgba.Hex("#2a1a10"), Palette.Amber);
        // Round glasses catching the candle.
        foreach (var ex in new[] { 224f, 288f })
        {
            // The lens centres are 256 minus and plus 32, the spread passed to Eyes above, so the
            // two have to change together.
            c.FillBetween(new VectorPath().Circle(ex, 350, 24), new VectorPath().Circle(ex, 350, 20), Paints.Solid(Palette.Gold.Scale(0.7f)));
            c.Fill(new VectorPath().Ellipse(ex - 8, 342, 8, 4), Rgba.White.WithAlpha(0.5f));
        }

        c.Fill(new VectorPath().Rect(244, 348, 24, 3), Palette.Gold.Scale(0.7f));
        Mouth(c, 256, 410, 20, Rgba.Hex("#3a2424"));
        c.Fill(new VectorPath().Segment(222, 396, 232, 414, 2).Segment(290, 396, 280, 414, 2), Rgba.Hex("#3a2a24").WithAlpha(0.6f));
        // A negative dx lights the opposite edge from the positive values used for Lin and Wei.
        Rim(c, -10, Palette.Amber, 0.75f);
    }

    public static void Ghost(Canvas c)
    {
        // She is painted on her own layer so that the fade and the rim act on her alone, not on
        // what the canvas already holds.
        var layer = c.Like();
        var aura = Rgba.Hex("#9ad8c8");
        layer.Glow(256, 400, 300, aura, 0.25f);
        var body = Shoulders(256, 520, 165, 768);
        Neck(layer, 256, 430, 30, Rgba.Hex("#c8d8d4"));
        Layer(layer, body, Rgba.Hex("#b8c8c8"), Rgba.Hex("#e8f0ee"));
        Face(layer, 256, 330, 80, 108, Rgba.Hex("#d0dcd8"));
        // Long wet hair over most of the face, parted on one eye.
        layer.Fill(new VectorPath().MoveTo(150, 700).LineTo(160, 300).QuadTo(170, 190, 256, 190).QuadTo(342, 190, 352, 300).LineTo(362, 700).LineTo(330, 640).LineTo(300, 720).LineTo(286, 360).QuadTo(276, 330, 262, 330).LineTo(246, 720).LineTo(214, 650).LineTo(186, 740), Rgba.Hex("#040506"));
        // The hair has covered the face, so the one visible eye is painted on top of it by hand
        // instead of through Eyes.
        layer.Fill(new VectorPath().Ellipse(276, 345, 11, 7), Rgba.Hex("#f0fff0"));
        layer.Glow(276, 345, 40, Palette.PaleGreen, 0.9f);
        layer.Fill(new VectorPath().Circle(276, 345, 4), Rgba.Hex("#203020"));
        // She fades out below the chest.
        layer.Shade((x, y, col) => col with { A = col.A * Math.Clamp((760 - y) / 260f, 0, 1) });
        // The fade above leaves full alpha down to y 500, half at 630 and none at 760. The rim is
        // added after it and takes its strength from that alpha, so the edge light dies away with
        // the body.
        Rim(layer, 8, aura, 0.6f);
        // Merging the finished figure at 0.92 thins it evenly. Giving each part that opacity would
        // let the neck and robe show through the hair.
        c.Draw(layer, 0.92f);
    }

    /// <summary>
    /// halfWidth is a base measure, not the real extent: the collar reaches 0.35 of it to each side
    /// and the bottom 1.35. With 175 around 256 the collar spans 195 to 317 and the bottom 20 to
    /// 492; from 190 upwards the bottom runs off a sheet 512 wide.
    /// </summary>
    internal static VectorPath Shoulders(float cx, float top, float halfWidth, float bottom) =>
        new VectorPath().MoveTo(cx - (halfWidth * 1.35f), bottom)
            .CubicTo(cx - (halfWidth * 1.3f), top + 120, cx - (halfWidth * 1.1f), top + 20, cx - (halfWidth * 0.35f), top)
            .LineTo(cx + (halfWidth * 0.35f), top)
            .CubicTo(cx + (halfWidth * 1.1f), top + 20, cx + (halfWidth * 1.3f), top + 120, cx + (halfWidth * 1.35f), bottom);

    /// <summary>
    /// The gradient is fixed to the sheet, x 100 to 420, not to the path, so stacked garments are
    /// shaded alike: darkest at the left, the dark colour itself at 292, light at the right.
    /// </summary>
    internal static void Layer(Canvas c, VectorPath path, Rgba dark, Rgba light) =>
        c.Fill(path, Paints.Linear(100, 0, 420, 0, (0, dark.Scale(0.6f)), (0.6f, dark), (1, light)));

    /// <summary>
    /// The block is 110 tall whatever its top, so it reaches below the collar line and relies on
    /// clothes painted later. Its skin stays below full brightness, which sets the face off from
    /// it.
    /// </summary>
    internal static void Neck(Canvas c, float cx, float top, float half, Rgba skin) =>
        c.Fill(new VectorPath().Rect(cx - half, top, half * 2, 110), Paints.Linear(cx - half, 0, cx + half, 0, (0, skin.Scale(0.45f)), (1, skin.Scale(0.8f))));

    /// <summary>
    /// The chin lies at cy + ry, but the crown only at about cy - 0.875 ry, because a curve doesn't
    /// reach its control points. With cy 330 and ry 110 that is 440 and 234, and Lin's neck starts
    /// at that same 440.
    /// </summary>
    internal static void Face(Canvas c, float cx, float cy, float rx, float ry, Rgba skin)
    {
        var face = new VectorPath().MoveTo(cx - rx, cy - (ry * 0.2f))
            .CubicTo(cx - rx, cy - (ry * 1.1f), cx + rx, cy - (ry * 1.1f), cx + rx, cy - (ry * 0.2f))
            .CubicTo(cx + rx, cy + (ry * 0.5f), cx + (rx * 0.4f), cy + ry, cx, cy + ry)
            .CubicTo(cx - (rx * 0.4f), cy + ry, cx - rx, cy + (ry * 0.5f), cx - rx, cy - (ry * 0.2f));
        c.Fill(face, Paints.Linear(cx - rx, cy, cx + rx, cy, (0, skin.Scale(0.5f)), (0.55f, skin), (1, Rgba.Lerp(skin, Rgba.White, 0.15f))));
        c.Fill(new VectorPath().Poly(cx + 2, cy + (ry * 0.05f), cx + 10, cy + (ry * 0.42f), cx - 6, cy + (ry * 0.45f)), skin.Scale(0.7f));
    }

    internal static void Eyes(Canvas c, float cx, float cy, float spread, float open, Rgba iris, Rgba catchlight)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + (side * spread);
            // The brow height depends on open, so wider eyes lift the brows. The side term makes
            // the two slant differently: the left rises 6 units, the right 2.
            c.Fill(new VectorPath().Segment(ex - 22, cy - open - 14, ex + 20, cy - open - 18 + (side * 2), 5), Rgba.Hex("#0a0808"));
            var eye = new VectorPath().MoveTo(ex - 20, cy).QuadTo(ex, cy - (open * 1.6f), ex + 20, cy).QuadTo(ex, cy + (open * 1.2f), ex - 20, cy);
            c.Fill(eye, Rgba.Hex("#c8c0b0"));
            // The cap of 11 keeps wide eyes from getting huge irises: open 15 gives 11, open 7
            // gives 7.
            c.Fill(new VectorPath().Circle(ex, cy, MathF.Min(open, 11)), iris);
            c.Fill(new VectorPath().Circle(ex, cy, MathF.Min(open, 11) * 0.5f), Rgba.Hex("#050505"));
            // The offset isn't mirrored, so both eyes catch the light on the same side, as they
            // would from one lamp.
            c.Fill(new VectorPath().Circle(ex + 4, cy - 3, 2.5f), catchlight);
            c.Fill(new VectorPath().MoveTo(ex - 21, cy).QuadTo(ex, cy - (open * 1.7f), ex + 21, cy).QuadTo(ex, cy - (open * 1.3f), ex - 21, cy), Rgba.Hex("#0a0606"));
        }
    }

    /// <summary>
    /// Two curves share their corners and sag by 2 and 3.5 units, so the lips are 1.5 thick in the
    /// middle and taper to nothing.
    /// </summary>
    internal static void Mouth(Canvas c, float cx, float cy, float half, Rgba color) =>
        c.Fill(new VectorPath().MoveTo(cx - half, cy).QuadTo(cx, cy + 4, cx + half, cy).QuadTo(cx, cy + 7, cx - half, cy), color);

    /// <summary>Light caught on the edge of the whole figure, from the side dx points away from.</summary>
    internal static void Rim(Canvas c, float dx, Rgba color, float strength)
    {
        // Copies the fourth value of each pixel, its alpha, into a mask. The figure must stand on
        // clear ground, since a filled background would leave no outline to find.
        var alpha = new Mask(0, 0, c.Width, c.Height);
        for (var i = 0; i < alpha.Data.Length; i++)
        {
            alpha.Data[i] = c.Pixels[(i * 4) + 3];
        }

        var rim = new Mask(0, 0, c.Width, c.Height);
        Array.Copy(alpha.Data, rim.Data, alpha.Data.Length);
        // Taking a shifted copy away from the silhouette leaves a strip along one edge. The shift
        // is in whole pixels: dx 10 at scale 0.5 moves it 5, while less than one pixel rounds to 0
        // and leaves no strip.
        rim.Subtract(alpha, (int)(-dx * c.Scale), 0);
        rim.Blur(3 * c.Scale);
        // The blur spills past the figure, and multiplying by the untouched alpha cuts that off
        // again, so this has to come after it. That is also why the subtraction works on a copy.
        rim.Multiply(alpha);
        c.Composite(rim, Paints.Solid(color), strength, BlendMode.Add);
    }
}

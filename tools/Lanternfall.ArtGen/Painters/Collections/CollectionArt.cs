/*
 * Turns stage scenes and portraits into gallery stills, character looks and round icons, and lends
 * its helpers to the other collection painters. Entries pairs each output path with a painter
 * delegate, and nothing is painted until that delegate gets a canvas. Most stills follow one
 * order: ZoomInto fills the canvas from an enlarged stage, shading and glows adjust it, and Finish
 * lays vignette and grain over the result. Looks either use a portrait painter directly or wrap it
 * in Graded or Sketch, and Icon runs the same delegate again at its own scale.
 */
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Backgrounds;
using Lanternfall.ArtGen.Painters.Portraits;
using Lanternfall.ArtGen.Painters.Shared;
using Lanternfall.ArtGen.Painters.Stages;

namespace Lanternfall.ArtGen.Painters.Collections;

/// <summary>
/// The gallery's story pictures (close-ups framed out of the chapters' stages, graded like film
/// stills) and the characters' looks: full-body variants of their portraits and round icons of them.
/// </summary>
public static class CollectionArt
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return Picture("gallery/cg_r1cp01_01.png", "Gallery, chapter 1: the paper lantern hanging alone in the dark corridor, close up, amber against black.", PaperLantern);
        yield return Picture("gallery/cg_r1cp01_02.png", "Gallery, chapter 1: Wei's sneaker on its side in a circle of light, the corridor lost in shadow.", Sneaker);
        yield return Picture("gallery/cg_r1cp01_03.png", "Gallery, chapter 1: Wei's crayon drawing taped to the stairwell wall, a tall faceless woman reaching for a small boy.", Drawing);
        yield return Picture("gallery/cg_r1cp02_01.png", "Gallery, chapter 2: the flooded laundry under its green tube, the open washer staring back.", Laundry);
        yield return Picture("gallery/cg_r1cp02_02.png", "Gallery, chapter 2: the red rooftop shrine sealed by its talisman, moonlight and incense smoke.", Shrine);
        yield return Picture("gallery/cg_r1cp02_03.png", "Gallery, chapter 2: Lantern Court at dawn as its lanterns go out one by one.", LastLantern);
        yield return Picture("gallery/cg_r1cp04_01.png", "Gallery, chapter 4: Aunt Qiao's red biscuit tin open under the bulb, carbon copies of the lease stamped PAID, the first name torn out, the last line wet: Wei.", Chapter4Pictures.Receipts);
        // One delegate serves both files, so a change to a look's grading reaches its icon too.
        // The lambda runs after the loop has moved on, but foreach gives each pass its own
        // variable, so it keeps the right look.
        foreach (var look in Looks)
        {
            yield return new ArtEntry($"profiles/{look.File}.png", 512, 768, 512, 768, $"Character look: {look.What}", look.Paint);
            yield return new ArtEntry($"profiles/{look.File}_icon.png", 160, 160, 160, 160, $"Round icon of the look: {look.What}", c => Icon(c, look.Paint, look.Rim));
        }
    }

    /// <summary>
    /// Rim here only colours the glow behind the icon; Graded takes its own rim for the full
    /// picture, and the two may differ, as in wei_free with amber in the portrait and gold in the
    /// icon.
    /// </summary>
    private static readonly (string File, string What, Action<Canvas> Paint, Rgba Rim)[] Looks =
    [
        ("lin_search", "Lin searching, lantern-lit.", CharacterPortraits.Lin, Palette.Amber),
        ("lin_dark", "Lin climbing in the dark, only the green lamp on her face.", c => Graded(c, CharacterPortraits.Lin, new Rgba(0.35f, 0.55f, 0.45f), 0.75f, Palette.SickGreen), Palette.SickGreen),
        ("wei_hiding", "Wei hiding in the laundry, sickly green.", CharacterPortraits.Wei, Palette.PaleGreen),
        ("wei_free", "Wei free at dawn, warm light on his face.", c => Graded(c, CharacterPortraits.Wei, new Rgba(1.15f, 0.95f, 0.78f), 1.1f, Palette.Amber), Palette.Gold),
        ("lady_drawing", "The Lantern Lady as Wei drew her: charcoal on yellowed paper.", c => Sketch(c, CharacterPortraits.Ghost), Palette.Bone),
        ("lady_faceless", "The Lantern Lady on the stairs: red-black, no face.", c => Graded(c, CharacterPortraits.Ghost, new Rgba(1.1f, 0.35f, 0.35f), 0.9f, Palette.Blood), Palette.LanternRed),
        ("qiao_landlady", "Aunt Qiao at her door, candle-warm, keeping the books.", CharacterPortraits.Landlady, Palette.Amber),
        ("qiao_smoke", "Aunt Qiao stepping back into the incense smoke, grey and red.", c => Graded(c, CharacterPortraits.Landlady, new Rgba(0.85f, 0.7f, 0.68f), 0.8f, Palette.LanternRed), Palette.LanternRed),
    ];

    /// <summary>
    /// Painters work in 1080 by 1920 design units whatever the pixel size, so the coordinates below
    /// are in that space.
    /// </summary>
    private static ArtEntry Picture(string path, string what, Action<Canvas> painter) =>
        new(path, 540, 960, 1080, 1920, what, painter) { Dither = 1.2f };

    private static void PaperLantern(Canvas c)
    {
        ZoomInto(c, CorridorStage.Paint, CentreOf(CorridorStage.Hotspots(), "lantern"), 2.2f);
        // ZoomInto brings the hotspot to the middle (540, 960) unless the stage's edge stops it,
        // so this fixed glow sits a little above the lantern's centre.
        c.Glow(540, 880, 520, Palette.Amber, 0.5f);
        Finish(c, 0.85f, 11);
    }

    private static void Sneaker(Canvas c)
    {
        ZoomInto(c, CorridorStage.Paint, CentreOf(CorridorStage.Hotspots(), "sneaker"), 2.6f);
        var cx = 540f;
        var cy = 1000f;
        c.Shade((x, y, p) =>
        {
            var dx = (x - cx) / 520f;
            var dy = (y - cy) / 620f;
            // The pool of light is an ellipse: full strength to a distance of 0.25 (130 units
            // sideways, 155 up or down), then fading to the 0.12 floor at 1.13.
            var k = Math.Clamp(1.25f - MathF.Sqrt((dx * dx) + (dy * dy)), 0.12f, 1f);
            return new Rgba(p.R * k, p.G * k, p.B * k, p.A);
        });
        c.Glow(cx, cy - 300, 700, Rgba.Hex("#d8e6ff"), 0.18f);
        Finish(c, 0.9f, 12);
    }

    /// <summary>
    /// CensoredArt calls this and then lays its paper scrap at fixed coordinates over the head, so
    /// moving the sheet or the figure means moving the scrap as well.
    /// </summary>
    internal static void Drawing(Canvas c)
    {
        ZoomInto(c, StairwellStage.Paint, CentreOf(StairwellStage.Hotspots(), "child_drawing"), 1.6f);
        // Dims the wall before the sheet goes down; shading later would darken the paper too.
        c.Shade((_, _, p) => new Rgba(p.R * 0.45f, p.G * 0.5f, p.B * 0.45f, p.A));

        // The sheet, slightly turned, with tape at the corners.
        var sheet = new VectorPath().Poly(190, 520, 900, 470, 940, 1420, 230, 1470);
        c.Shadow(sheet, 14, 18, 26, Rgba.Black.WithAlpha(0.7f));
        c.Fill(sheet, Paints.Vertical(470, 1470, (0, Rgba.Hex("#e8dcb8")), (1, Rgba.Hex("#cbb88a"))));
        foreach (var (x, y) in new[] { (200f, 525f), (890f, 475f), (930f, 1410f), (240f, 1460f) })
        {
            c.Fill(new VectorPath().RoundRect(x - 45, y - 18, 90, 36, 6), Rgba.Hex("#f3f0e4").WithAlpha(0.7f));
        }

        // A tall woman with no face, long hair, arms too long, reaching for a small boy.
        var crayon = Rgba.Hex("#15131a");
        c.Fill(new VectorPath().MoveTo(430, 640).QuadTo(520, 600, 560, 700).LineTo(600, 1330).LineTo(380, 1330).LineTo(430, 700), crayon);
        c.Fill(new VectorPath().Ellipse(495, 660, 62, 78), Rgba.Hex("#efe6c8"));
        c.Fill(new VectorPath().MoveTo(430, 640).QuadTo(495, 560, 560, 640).LineTo(590, 900).LineTo(545, 760).LineTo(445, 760).LineTo(400, 900), crayon);
        c.Fill(new VectorPath().Segment(560, 820, 760, 1060, 16), crayon);
        c.Fill(new VectorPath().Segment(760, 1060, 800, 1120, 12), crayon);
        c.Fill(new VectorPath().Segment(430, 820, 330, 1050, 16), crayon);
        var boy = Rgba.Hex("#2b5fa8");
        c.Fill(new VectorPath().Circle(790, 1190, 34), boy);
        c.Fill(new VectorPath().Poly(760, 1225, 820, 1225, 835, 1330, 745, 1330), boy);
        c.Fill(new VectorPath().Segment(700, 1360, 880, 1360, 10), Rgba.Hex("#2f7a36"));
        c.Fill(new VectorPath().Circle(790, 1185, 6), Palette.Blood);

        // Red crayon scribbled hard over her face.
        var red = Palette.LanternRed;
        for (var i = 0; i < 7; i++)
        {
            // The ends step by 14 and 16, so the strokes flatten from a rise of 15 to one of 3 and
            // don't look ruled.
            c.Fill(new VectorPath().Segment(450, 625 + (i * 14), 545, 610 + (i * 16), 6), red.WithAlpha(0.85f));
        }

        c.Glow(600, 900, 800, Palette.SickGreen, 0.25f);
        Finish(c, 0.8f, 13);
    }

    private static void Laundry(Canvas c)
    {
        ZoomInto(c, LaundryStage.Paint, CentreOf(LaundryStage.Hotspots(), "open_washer"), 1.7f);
        c.Shade((_, _, p) => new Rgba(p.R * 0.8f, p.G * 1.05f, p.B * 0.85f, p.A));
        c.Glow(540, 300, 700, Palette.PaleGreen, 0.25f);
        Finish(c, 0.85f, 14);
    }

    private static void Shrine(Canvas c)
    {
        // Framed on a fixed point instead of a hotspot; at this zoom the window spans about y 318
        // to 1642 of the stage, clear of the clamp.
        ZoomInto(c, ShrineStage.Paint, (540f, 980f), 1.45f);
        c.Glow(540, 1000, 420, Palette.LanternRed, 0.35f);
        // The factor is 1 down to y 600 and falls to 0 at 1500, leaving the foot of the picture
        // out of the fog.
        c.Fog(15, Rgba.Hex("#c9c3d6"), 0.35f, 260, y => Math.Clamp((1500 - y) / 900f, 0, 1));
        Finish(c, 0.8f, 15);
    }

    private static void LastLantern(Canvas c)
    {
        ResultBackgrounds.StageClear(c);
        c.Shade((_, y, p) =>
        {
            // Runs from 0 at the top to 1 at the bottom, where red has dropped to 0.75 and blue
            // has risen to 1.15.
            var cold = Math.Clamp(y / 1920f, 0, 1);
            return new Rgba(p.R * (1f - (0.25f * cold)), p.G * 0.95f, p.B * (1f + (0.15f * cold)), p.A);
        });
        for (var i = 0; i < 9; i++)
        {
            var x = 140 + (i * 100);
            var y = 1300 - ((i % 3) * 90);
            // From left to right the radius shrinks from 60 to 20 and the strength from 0.9 to
            // 0.1, so the row reads as lanterns dying in turn.
            c.Glow(x, y, 60 - (i * 5), Palette.Amber, 0.9f - (i * 0.1f));
        }

        Finish(c, 0.75f, 16);
    }

    // Paints the scene on its own canvas, then shows the part around a point, enlarged.
    internal static void ZoomInto(Canvas c, Action<Canvas> painter, (float X, float Y) centre, float zoom)
    {
        // The source is painted at up to twice the target's scale so that the enlargement keeps
        // its detail; the cap holds it to four times the pixels, and beyond zoom 2 the sampling
        // stretches them.
        var source = new Canvas(c.DesignWidth, c.DesignHeight, c.Scale * Math.Min(zoom, 2f));
        painter(source);
        var halfW = c.DesignWidth / 2f;
        var halfH = c.DesignHeight / 2f;
        // Keeps the window inside the source: at width 1080 and zoom 1.6 the centre stays within
        // 337.5 to 742.5. Zoom must be at least 1, since below that the lower bound passes the
        // upper and Math.Clamp throws.
        var cx = Math.Clamp(centre.X, halfW / zoom, c.DesignWidth - (halfW / zoom));
        var cy = Math.Clamp(centre.Y, halfH / zoom, c.DesignHeight - (halfH / zoom));
        // Replaces what the canvas held, so call this before any other painting. At zoom 2, a
        // point 100 units right of the middle reads 50 units right of cx.
        c.Shade((x, y, _) => Sample(source, cx + ((x - halfW) / zoom), cy + ((y - halfH) / zoom)));
    }

    internal static (float X, float Y) CentreOf(IReadOnlyList<Hotspot> hotspots, string name)
    {
        // The first exact, case-sensitive match wins. A missing name throws when the picture is
        // painted, not when Entries is listed, so renaming a stage's hotspot breaks the stills
        // framed on it.
        foreach (var spot in hotspots)
        {
            if (spot.Name == name)
            {
                return (spot.X + (spot.Width / 2f), spot.Y + (spot.Height / 2f));
            }
        }

        throw new KeyNotFoundException("no hotspot " + name);
    }

    // Bilinear, in design units of the source.
    private static Rgba Sample(Canvas source, float x, float y)
    {
        // Pixel centres lie at half positions, hence the 0.5: at scale 2, x 10 gives 19.5, an even
        // mix of pixels 19 and 20. The upper limit keeps x0 + 1 inside the row, and points past an
        // edge repeat the edge pixels.
        var px = Math.Clamp((x * source.Scale) - 0.5f, 0, source.Width - 1.001f);
        var py = Math.Clamp((y * source.Scale) - 0.5f, 0, source.Height - 1.001f);
        var x0 = (int)px;
        var y0 = (int)py;
        var fx = px - x0;
        var fy = py - y0;
        var top = Rgba.Lerp(Pixel(source, x0, y0), Pixel(source, x0 + 1, y0), fx);
        var bottom = Rgba.Lerp(Pixel(source, x0, y0 + 1), Pixel(source, x0 + 1, y0 + 1), fx);
        return Rgba.Lerp(top, bottom, fy);
    }

    /// <summary>
    /// Four values per pixel, row after row. There is no bounds check here: x equal to Width would
    /// read the next row's first pixel, so Sample must clamp first.
    /// </summary>
    private static Rgba Pixel(Canvas source, int x, int y) => source.Read(((y * source.Width) + x) * 4);

    internal static void Finish(Canvas c, float vignette, uint seed)
    {
        c.Vignette(vignette, 0.3f);
        c.Grain(seed, 0.035f);
    }

    internal static void Graded(Canvas c, Action<Canvas> portrait, Rgba tint, float brightness, Rgba rim)
    {
        portrait(c);
        // Tint and brightness multiply: lady_faceless keeps 0.99 of its red (1.1 * 0.9) but only
        // 0.315 of green and blue. Alpha is untouched, so the outline stays.
        c.Shade((_, _, p) => p.A <= 0 ? p : new Rgba(p.R * tint.R * brightness, p.G * tint.G * brightness, p.B * tint.B * brightness, p.A));
        c.Glow(90, 420, 260, rim, 0.35f);
        // Resets pixels still without alpha after the glow, so no colour lingers under them.
        c.Shade((x, y, p) => p.A <= 0 ? Rgba.Transparent : p);
    }

    private static void Sketch(Canvas c, Action<Canvas> portrait)
    {
        portrait(c);
        var paper = Rgba.Hex("#d9ccaa");
        var charcoal = Rgba.Hex("#1c1a20");
        c.Shade((_, _, p) =>
        {
            if (p.A <= 0)
            {
                return p;
            }

            // The gain of 2.4 lifts dark portraits: a grey of 0.2 becomes 0.48, and anything above
            // about 0.42 is plain paper.
            var light = Math.Clamp(((p.R * 0.3f) + (p.G * 0.59f) + (p.B * 0.11f)) * 2.4f, 0, 1);
            return Rgba.Lerp(charcoal, paper, light) with { A = p.A };
        });
    }

    // The look's portrait, head and shoulders, in a round gold-rimmed frame.
    internal static void Icon(Canvas c, Action<Canvas> paint, Rgba rim)
    {
        // The numbers below assume a 160-unit icon and a 512 by 768 portrait.
        var portrait = new Canvas(512, 768, c.Scale * 2.2f);
        paint(portrait);
        c.Fill(new VectorPath().Circle(80, 80, 76), Palette.DeepBlue);
        c.Glow(80, 70, 90, rim, 0.45f);
        // The portrait gets its own layer because the round mask below clears pixels; done on the
        // icon itself, it would also wipe the backdrop and glow outside the circle.
        var face = c.Like();
        // Each icon unit covers 1.6 portrait units, so the icon frames x 128 to 384 and y 202 to
        // 458 of the portrait.
        face.Shade((x, y, _) => Sample(portrait, 256 + ((x - 80) * 1.6f), 330 + ((y - 80) * 1.6f)));
        face.Shade((x, y, p) =>
        {
            var dx = x - 80;
            var dy = y - 80;
            return (dx * dx) + (dy * dy) <= 70 * 70 ? p : Rgba.Transparent;
        });
        c.Draw(face);
        // Drawn last: the ring starts at radius 70, right where the mask cuts, and hides its hard
        // edge.
        c.FillBetween(new VectorPath().Circle(80, 80, 78), new VectorPath().Circle(80, 80, 70), Paints.Solid(Palette.Gold));
    }
}

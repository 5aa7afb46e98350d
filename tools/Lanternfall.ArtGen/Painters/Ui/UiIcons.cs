/*
 * Most painters divide the design width by their base size, 128 or 96, to get s, and multiply each
 * coordinate by it, so one drawing fits several canvas sizes. ChainLink and LanternGlow use
 * fractions of the canvas instead. Scaled applies s to a flat list of polygon points, and Facet
 * adds the fill; StageArrow has a local helper that also rotates. Shapes are painted back to
 * front, and no state is kept between calls.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Ui;

/// <summary>Icons and small sprites on transparent ground; all drawn in a 128-unit box unless noted.</summary>
public static class UiIcons
{
    public static void Jade(Canvas c)
    {
        var s = c.DesignWidth / 128f;
        // A cut gem: crown of facets over a pointed pavilion.
        float[] outline = [24, 50, 44, 26, 84, 26, 104, 50, 64, 108];
        var gem = new VectorPath().Poly(Scaled(outline, s));
        c.Glow(64 * s, 64 * s, 62 * s, Palette.Jade, 0.35f);
        c.Shadow(gem, 0, 4 * s, 4 * s, Rgba.Black.WithAlpha(0.5f));
        // The six facets that follow cover this base: three above y = 50 and three that meet at
        // the point (64, 108). Neighbours share corners, so moving one point means changing the
        // outline and each facet that uses it.
        c.Fill(gem, Palette.JadeDark);
        Facet(c, s, Rgba.Hex("#3ad48c"), 24, 50, 44, 26, 54, 50);
        Facet(c, s, Rgba.Hex("#8ff0bd"), 44, 26, 84, 26, 64, 50, 54, 50);
        Facet(c, s, Rgba.Hex("#3ad48c"), 84, 26, 104, 50, 74, 50, 64, 50);
        Facet(c, s, Rgba.Hex("#1f9e63"), 24, 50, 54, 50, 64, 108);
        Facet(c, s, Rgba.Hex("#137a4a"), 54, 50, 74, 50, 64, 108);
        Facet(c, s, Rgba.Hex("#0d5a3a"), 74, 50, 104, 50, 64, 108);
        c.Fill(new VectorPath().Poly(Scaled([50, 32, 62, 32, 56, 44], s)), Rgba.White.WithAlpha(0.85f));
        c.Glow(52 * s, 34 * s, 10 * s, Rgba.White, 0.9f);
    }

    public static void Lock(Canvas c, float openAmount = 0)
    {
        var s = c.DesignWidth / 128f;
        // The shackle rises with openAmount: 0 is shut and 1 lifts it 18 units. The value is not
        // clamped here, so the caller keeps it in range. Lift is in unscaled units and is
        // multiplied by s with the rest.
        var lift = openAmount * 18;
        // The arc from pi to two pi passes over the top because y grows downwards, and it starts
        // where the left leg ends. Shut, the feet reach y = 62, 4 units below the body's top edge
        // at 58; fully open they end at 44, clear of the body.
        var shackleOuter = new VectorPath().MoveTo(36 * s, (62 - lift) * s).LineTo(36 * s, (42 - lift) * s).Arc(64 * s, (42 - lift) * s, 28 * s, 28 * s, MathF.PI, MathF.PI * 2).LineTo(92 * s, (62 - lift) * s);
        // Same centre as the outer curve but radius 16 instead of 28, which makes the bar 12 units
        // thick. Both paths need the same lift, or the bar would become uneven.
        var shackleInner = new VectorPath().MoveTo(48 * s, (62 - lift) * s).LineTo(48 * s, (42 - lift) * s).Arc(64 * s, (42 - lift) * s, 16 * s, 16 * s, MathF.PI, MathF.PI * 2).LineTo(80 * s, (62 - lift) * s);
        var body = new VectorPath().RoundRect(24 * s, 58 * s, 80 * s, 60 * s, 12 * s);
        c.Shadow(body, 0, 4 * s, 4 * s, Rgba.Black.WithAlpha(0.5f));
        c.FillBetween(shackleOuter, shackleInner, Paints.Linear(36 * s, 0, 92 * s, 0, (0, Rgba.Hex("#8a8f99")), (0.4f, Rgba.Hex("#e2e6ee")), (1, Rgba.Hex("#6a6f7a"))));
        // The body is filled after the shackle so that it hides the feet of a closed lock.
        c.Fill(body, Paints.Vertical(58 * s, 118 * s, (0, Palette.Amber), (0.5f, Palette.Gold), (1, Palette.GoldDark)));
        c.FillBetween(body, new VectorPath().RoundRect(28 * s, 62 * s, 72 * s, 52 * s, 9 * s), Paints.Solid(Rgba.White.WithAlpha(0.25f)));
        c.Fill(new VectorPath().Circle(64 * s, 82 * s, 8 * s).Poly(60 * s, 84 * s, 68 * s, 84 * s, 70 * s, 104 * s, 58 * s, 104 * s), Rgba.Hex("#2a1a08"));
    }

    public static void Check(Canvas c)
    {
        var s = c.DesignWidth / 128f;
        c.Fill(new VectorPath().Circle(64 * s, 64 * s, 56 * s), Paints.Vertical(8 * s, 120 * s, (0, Rgba.Hex("#3ad48c")), (1, Palette.JadeDark)));
        c.FillBetween(new VectorPath().Circle(64 * s, 64 * s, 56 * s), new VectorPath().Circle(64 * s, 64 * s, 50 * s), Paints.Solid(Palette.JadeLight.WithAlpha(0.7f)));
        // Points are listed around the tick: down the short arm's upper side to the inner bend at
        // (58, 66), out along the long arm, then back to the lower bend at (58, 90).
        var tick = new VectorPath().Poly(Scaled([34, 64, 46, 52, 58, 66, 88, 34, 100, 46, 58, 90], s));
        c.Shadow(tick, 0, 3 * s, 2 * s, Rgba.Black.WithAlpha(0.45f));
        c.Fill(tick, Rgba.White);
    }

    public static void HintBulb(Canvas c)
    {
        var s = c.DesignWidth / 128f;
        c.Glow(64 * s, 50 * s, 64 * s, Palette.Amber, 0.6f);
        // The outline is mirrored about x = 64 and runs from one side of the neck at y = 82 to the
        // other. Change a control point on one side and its partner needs the same change, or the
        // bulb leans.
        var glass = new VectorPath().MoveTo(46 * s, 82 * s).CubicTo(46 * s, 70 * s, 28 * s, 64 * s, 28 * s, 46 * s)
            .CubicTo(28 * s, 24 * s, 46 * s, 12 * s, 64 * s, 12 * s).CubicTo(82 * s, 12 * s, 100 * s, 24 * s, 100 * s, 46 * s)
            .CubicTo(100 * s, 64 * s, 82 * s, 70 * s, 82 * s, 82 * s);
        c.Fill(glass, Paints.Radial(58 * s, 38 * s, 50 * s, (0, Rgba.Hex("#fff6d0")), (0.5f, Palette.Amber), (1, Palette.AmberDeep)));
        c.Fill(new VectorPath().Segment(56 * s, 78 * s, 56 * s, 52 * s, 3 * s).Segment(72 * s, 78 * s, 72 * s, 52 * s, 3 * s).Segment(56 * s, 52 * s, 72 * s, 52 * s, 3 * s), Palette.AmberDeep.Scale(0.7f));
        for (var i = 0; i < 3; i++)
        {
            // The screw rings start at y = 84, 93 and 102. Each is 7 high, leaving gaps of 2, and
            // the last ends at 109, where the contact ellipse below begins.
            var y = (84 + (i * 9)) * s;
            c.Fill(new VectorPath().RoundRect(44 * s, y, 40 * s, 7 * s, 3 * s), Paints.Linear(44 * s, 0, 84 * s, 0, (0, Rgba.Hex("#6a6f7a")), (0.4f, Rgba.Hex("#d8dce4")), (1, Rgba.Hex("#5a5f6a"))));
        }

        c.Fill(new VectorPath().Ellipse(64 * s, 114 * s, 10 * s, 5 * s), Rgba.Hex("#3a3f4a"));
        c.Fill(new VectorPath().Ellipse(48 * s, 34 * s, 7 * s, 11 * s), Rgba.White.WithAlpha(0.7f));
    }

    public static void ContinueArrow(Canvas c)
    {
        // This icon is laid out in a 96-unit box, unlike the 128 of the lock or the gem, so its
        // coordinates cannot be mixed with theirs.
        var s = c.DesignWidth / 96f;
        c.Glow(48 * s, 48 * s, 48 * s, Palette.Amber, 0.35f);
        c.Fill(new VectorPath().Circle(48 * s, 48 * s, 38 * s), Paints.Vertical(10 * s, 86 * s, (0, Rgba.Hex("#2a3448")), (1, Rgba.Hex("#0a0f18"))));
        c.FillBetween(new VectorPath().Circle(48 * s, 48 * s, 38 * s), new VectorPath().Circle(48 * s, 48 * s, 34 * s), Paints.Solid(Palette.Gold));
        c.Fill(new VectorPath().Poly(Scaled([38, 28, 66, 48, 38, 68, 44, 48], s)), Palette.Amber);
    }

    /// <summary>A ghostly chevron pair pointing in the given direction (0 right, 1 down, 2 left, 3 up).</summary>
    public static void StageArrow(Canvas c, int direction)
    {
        var s = c.DesignWidth / 128f;
        // Each step is a quarter turn, clockwise on screen because y grows downwards. For
        // direction 1 the tip at (100, 64) moves to (64, 100), pointing down.
        var angle = direction * MathF.PI / 2;
        // Takes flat x, y pairs drawn pointing right, turns them about the centre (64, 64) and
        // only then scales, so the input must be unscaled. The count has to be even, since the
        // loop reads two values at a time and an odd one would run past the end.
        float[] Rot(float[] xy)
        {
            var o = new float[xy.Length];
            for (var i = 0; i < xy.Length; i += 2)
            {
                var x = xy[i] - 64;
                var y = xy[i + 1] - 64;
                o[i] = (64 + (x * MathF.Cos(angle)) - (y * MathF.Sin(angle))) * s;
                o[i + 1] = (64 + (x * MathF.Sin(angle)) + (y * MathF.Cos(angle))) * s;
            }

            return o;
        }

        c.Glow(64 * s, 64 * s, 62 * s, Palette.PaleGreen, 0.25f);
        c.Fill(new VectorPath().Circle(64 * s, 64 * s, 50 * s), Rgba.Hex("#05080dAA"));
        c.FillBetween(new VectorPath().Circle(64 * s, 64 * s, 50 * s), new VectorPath().Circle(64 * s, 64 * s, 46 * s), Paints.Solid(Palette.PaleGreen.WithAlpha(0.6f)));
        // The rear chevron is the front one moved 22 units back, and it is fainter and painted
        // first, so the pair reads as motion towards the tip.
        var back = new VectorPath().Poly(Rot([36, 36, 50, 36, 78, 64, 50, 92, 36, 92, 64, 64]));
        var front = new VectorPath().Poly(Rot([58, 36, 72, 36, 100, 64, 72, 92, 58, 92, 86, 64]));
        c.Fill(back, Palette.PaleGreen.WithAlpha(0.45f));
        // With no offset and a pale green colour the shadow acts as a halo around the front
        // chevron.
        c.Shadow(front, 0, 0, 6 * s, Palette.PaleGreen.WithAlpha(0.8f));
        c.Fill(front, Rgba.Hex("#e8ffe0"));
    }

    /// <summary>One oval chain link, 32x64; tiles vertically.</summary>
    public static void ChainLink(Canvas c)
    {
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        var metal = Paints.Linear(0, 0, w, 0, (0, Rgba.Hex("#3a3028")), (0.45f, Rgba.Hex("#b89a6a")), (1, Rgba.Hex("#2a2018")));
        // The link seen flat, and halves of the turned links above and below so copies join.
        c.FillBetween(new VectorPath().RoundRect(w * 0.18f, h * 0.12f, w * 0.64f, h * 0.76f, w * 0.32f), new VectorPath().RoundRect(w * 0.36f, h * 0.24f, w * 0.28f, h * 0.52f, w * 0.14f), metal);
        // This stub starts above the canvas and the next one ends below it, at the same x and with
        // the same gradient, so stacked tiles join. At 32 by 64 each overshoots by 6.4 units, more
        // than its corner radius of 2.56, and therefore has its full width at the tile's edge.
        c.Fill(new VectorPath().RoundRect(w * 0.42f, -h * 0.1f, w * 0.16f, h * 0.3f, w * 0.08f), metal);
        c.Fill(new VectorPath().RoundRect(w * 0.42f, h * 0.8f, w * 0.16f, h * 0.3f, w * 0.08f), metal);
    }

    /// <summary>The picture on a paid response: a sealed talisman with a jade stud, or the torn-open one.</summary>
    public static void Response(Canvas c, bool unlocked)
    {
        var s = c.DesignWidth / 96f;
        var paper = new VectorPath().RoundRect(18 * s, 6 * s, 60 * s, 84 * s, 4 * s);
        c.Shadow(paper, 0, 3 * s, 3 * s, Rgba.Black.WithAlpha(0.5f));
        // Both states share the paper's shape and the red strokes; here just the two gradient
        // colours depend on unlocked.
        c.Fill(paper, Paints.Vertical(6 * s, 90 * s, (0, unlocked ? Rgba.Hex("#e9d9a6") : Rgba.Hex("#d9b84a")), (1, unlocked ? Rgba.Hex("#b89a5a") : Rgba.Hex("#a07a22"))));
        c.Fill(new VectorPath().Segment(48 * s, 14 * s, 48 * s, 82 * s, 4 * s).Segment(32 * s, 30 * s, 64 * s, 30 * s, 4 * s).Segment(34 * s, 50 * s, 62 * s, 60 * s, 3 * s).Segment(62 * s, 50 * s, 34 * s, 60 * s, 3 * s), Palette.Blood);
        // The branch comes after the strokes because the tear has to cut across them and the stud
        // has to sit over them.
        if (unlocked)
        {
            // The seal is broken: a torn gap and a faint green light escaping.
            c.Fill(new VectorPath().Poly(Scaled([18, 44, 30, 40, 40, 48, 52, 40, 64, 48, 78, 42, 78, 52, 64, 58, 52, 50, 40, 58, 30, 50, 18, 54], s)), Rgba.Hex("#10180f"));
            c.Glow(48 * s, 48 * s, 40 * s, Palette.PaleGreen, 0.5f);
        }
        else
        {
            c.Fill(new VectorPath().Circle(48 * s, 72 * s, 13 * s), Palette.Gold);
            // The gradient's centre lies 3 units up and left of the stud's, which puts the light
            // spot off centre and makes the stone look domed. The gold disc under it shows as a
            // 3-unit ring.
            c.Fill(new VectorPath().Circle(48 * s, 72 * s, 10 * s), Paints.Radial(45 * s, 69 * s, 12 * s, (0, Palette.JadeLight), (0.5f, Palette.Jade), (1, Palette.JadeDark)));
        }
    }

    /// <summary>A lantern light to lay over a stage and flicker by opacity.</summary>
    public static void LanternGlow(Canvas c)
    {
        var w = c.DesignWidth;
        // Three glows share one centre and shrink from half the width to a tenth, building a soft
        // edge and a bright core. Only the width is read, so the light sits in the middle of a
        // square canvas.
        c.Glow(w / 2, w / 2, w / 2, Palette.AmberDeep, 0.55f);
        c.Glow(w / 2, w / 2, w * 0.28f, Palette.Amber, 0.6f);
        c.Glow(w / 2, w / 2, w * 0.1f, Rgba.Hex("#fff2c8"), 0.8f);
    }

    /// <summary>
    /// Points are unscaled x, y pairs; passing values already multiplied by s would scale them
    /// twice.
    /// </summary>
    private static void Facet(Canvas c, float s, Rgba color, params float[] xy) => c.Fill(new VectorPath().Poly(Scaled(xy, s)), color);

    private static float[] Scaled(float[] xy, float s)
    {
        // The result goes into a new array, so the caller's list stays unscaled and can be used
        // again.
        var o = new float[xy.Length];
        for (var i = 0; i < xy.Length; i++)
        {
            o[i] = xy[i] * s;
        }

        return o;
    }
}

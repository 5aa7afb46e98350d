/*
 * Paints the mini-game props, each method drawing one picture straight onto the canvas it is
 * given. Every method first derives a scale s from the canvas width and the width its numbers were
 * laid out for, then multiplies each coordinate by it. Shapes go down back to front, so the order
 * of the calls is the stacking order and moving one changes what covers what. Whole-canvas Shade
 * passes either texture what is already painted or generate the picture themselves. The methods
 * share no state and don't call each other.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Minigames;

/// <summary>The props of the mini-games and puzzles, each in its own design box on transparent ground.</summary>
public static class MinigameProps
{
    /// <summary>A green-grey steel fire door, 320×640: push bar, wired glass window, a scuffed kick plate; <paramref name="damage"/> 1 cracked, 2 split.</summary>
    public static void Door(Canvas c, int damage)
    {
        // Only the width sets the scale, so the canvas must keep the 1:2 shape. On a canvas 160
        // wide s is 0.5, the leaf spans 4 to 156 across and its foot lies at 316.
        var s = c.DesignWidth / 320f;
        var leaf = new VectorPath().Rect(8 * s, 8 * s, 304 * s, 624 * s);
        // Any damage other than 0 switches to the browner metal and the other noise seed, so
        // stages 1 and 2 share one surface and differ just in the cracks.
        var metal = damage == 0 ? Rgba.Hex("#4c5d55") : Rgba.Hex("#5a4a3a");
        c.Fill(leaf, Paints.Linear(0, 0, 320 * s, 0, (0, metal.Scale(0.7f)), (0.5f, metal), (1, metal.Scale(0.55f))));
        var noise = new Noise(damage == 0 ? 5u : 9u);
        // The mottling has to run while the leaf is the only thing painted, or it would also stain
        // the window, bar and plates. Clear pixels pass through unchanged, and a noise value of
        // 0.5 scales the metal by 0.95.
        c.Shade((x, y, p) => p.A <= 0 ? p : p.Scale(0.85f + (0.2f * noise.Fbm(x / 18f, y / 18f, 3))));
        // The inner rectangle is inset 10 units on each side of the leaf, which leaves a dark
        // frame of that width.
        c.FillBetween(leaf, new VectorPath().Rect(18 * s, 18 * s, 284 * s, 604 * s), Paints.Solid(Rgba.Hex("#1f2622")));
        c.Fill(new VectorPath().Rect(110 * s, 90 * s, 100 * s, 150 * s), Paints.Vertical(90 * s, 240 * s, (0, Rgba.Hex("#1b2a2a")), (1, Rgba.Hex("#0b1212"))));
        // Six wires each way at steps of 20 and 30 units span the 100 by 150 window exactly, so
        // the first and last lie on its edges (110 and 210, 90 and 240).
        for (var i = 0; i < 6; i++)
        {
            c.Fill(new VectorPath().Segment((110 + (i * 20)) * s, 90 * s, (110 + (i * 20)) * s, 240 * s, 1.5f * s), Rgba.Hex("#6f7d78").WithAlpha(0.7f));
            c.Fill(new VectorPath().Segment(110 * s, (90 + (i * 30)) * s, 210 * s, (90 + (i * 30)) * s, 1.5f * s), Rgba.Hex("#6f7d78").WithAlpha(0.7f));
        }

        c.Fill(new VectorPath().RoundRect(40 * s, 330 * s, 240 * s, 26 * s, 10 * s), Paints.Vertical(330 * s, 356 * s, (0, Rgba.Hex("#c9ccc4")), (1, Rgba.Hex("#6d706a"))));
        // The kick plate ends at 632, the foot of the leaf, and so covers the lower band of the
        // frame painted earlier.
        c.Fill(new VectorPath().Rect(18 * s, 540 * s, 284 * s, 92 * s), Rgba.Hex("#2d3531"));
        c.Fill(new VectorPath().RoundRect(120 * s, 270 * s, 80 * s, 34 * s, 4 * s), Palette.Blood.WithAlpha(0.85f));
        // The stages add up: damage 2 passes this test and the next, so it shows both cracks.
        if (damage >= 1)
        {
            // The outline runs down the left side of the crack and back up the right, about 8 to
            // 10 units apart: at y 150 it spans 170 to 180. Move points in pairs to keep the
            // width.
            c.Fill(new VectorPath().Poly(150 * s, 8 * s, 170 * s, 150 * s, 140 * s, 260 * s, 185 * s, 420 * s, 160 * s, 632 * s, 168 * s, 632 * s, 194 * s, 420 * s, 150 * s, 262 * s, 180 * s, 150 * s, 158 * s, 8 * s), Rgba.Hex("#050505"));
        }

        if (damage >= 2)
        {
            c.Fill(new VectorPath().Poly(40 * s, 200 * s, 150 * s, 280 * s, 120 * s, 360 * s, 300 * s, 470 * s, 300 * s, 490 * s, 110 * s, 380 * s, 140 * s, 290 * s, 40 * s, 215 * s), Rgba.Hex("#050505"));
            c.Glow(160 * s, 330 * s, 120 * s, Palette.Blood, 0.5f);
        }
    }

    /// <summary>A pale dead hand reaching left out of darkness, 256×160, long grey fingers with dark nails.</summary>
    public static void GhostHand(Canvas c)
    {
        var s = c.DesignWidth / 256f;
        // The gradient runs from right to left, so stop 0 is the right edge, where alpha 0 lets
        // the wrist melt into the dark. Stop 0.35 falls at x 166, and left of that the skin is
        // solid, so fingers and thumb can overlap the palm without a visible seam.
        var skin = Paints.Linear(256 * s, 0, 0, 0, (0, Rgba.Hex("#2c3238").WithAlpha(0)), (0.35f, Rgba.Hex("#9aa6a4")), (1, Rgba.Hex("#d8e0dc")));
        c.Fill(new VectorPath().MoveTo(256 * s, 50 * s).CubicTo(200 * s, 46 * s, 150 * s, 52 * s, 118 * s, 60 * s).LineTo(112 * s, 112 * s)
            .CubicTo(150 * s, 118 * s, 200 * s, 116 * s, 256 * s, 112 * s), skin);
        // Fingertips as flat x, y pairs: finger i reads entries 2i and 2i + 1, so finger 1 ends at
        // (14, 74).
        float[] tips = [22, 48, 14, 74, 20, 100, 40, 124];
        for (var i = 0; i < 4; i++)
        {
            // The finger roots sit 15 units apart, from 62 to 107, within the palm's left edge of
            // 60 to 112, so that each finger grows out of the hand.
            var y = (62 + (i * 15)) * s;
            c.Fill(new VectorPath().Segment(120 * s, y, tips[i * 2] * s, tips[(i * 2) + 1] * s, 11 * s), skin);
            c.Fill(new VectorPath().Circle(tips[i * 2] * s, tips[(i * 2) + 1] * s, 5 * s), Rgba.Hex("#1a1414"));
        }

        c.Fill(new VectorPath().Segment(124 * s, 112 * s, 78 * s, 138 * s, 13 * s), skin);
        c.Glow(110 * s, 85 * s, 90 * s, Rgba.Hex("#9fd8d0"), 0.25f);
    }

    /// <summary>An old smartphone held up, 256×448: a dark screen with a waveform, a cracked corner.</summary>
    public static void Phone(Canvas c)
    {
        var s = c.DesignWidth / 256f;
        var body = new VectorPath().RoundRect(16 * s, 8 * s, 224 * s, 432 * s, 30 * s);
        c.Shadow(body, 0, 6 * s, 8 * s, Rgba.Black.WithAlpha(0.6f));
        c.Fill(body, Paints.Linear(0, 0, 256 * s, 0, (0, Rgba.Hex("#1d1f24")), (0.5f, Rgba.Hex("#3a3e48")), (1, Rgba.Hex("#15171b"))));
        c.Fill(new VectorPath().RoundRect(30 * s, 40 * s, 196 * s, 350 * s, 10 * s), Paints.Vertical(40 * s, 390 * s, (0, Rgba.Hex("#0c2a26")), (1, Rgba.Hex("#061210"))));
        // Bars 4 wide at a pitch of 7 run from x 46 to 211, inside the screen's 30 to 226. More
        // bars or a wider pitch would soon leave it.
        for (var i = 0; i < 24; i++)
        {
            var x = (46 + (i * 7)) * s;
            // The absolute sine keeps the height between 8 and 48, and steps of 1.7 radians make
            // neighbours look irregular without random numbers: bar 0 is 8 tall, bar 1 nearly 48.
            // Subtracting half the height centres each bar on 215, the middle of the screen.
            var h = (8 + (MathF.Abs(MathF.Sin(i * 1.7f)) * 40)) * s;
            c.Fill(new VectorPath().Rect(x, (215 * s) - (h / 2), 4 * s, h), Palette.Jade.WithAlpha(0.85f));
        }

        c.Fill(new VectorPath().Poly(186 * s, 40 * s, 226 * s, 40 * s, 226 * s, 90 * s), Rgba.White.WithAlpha(0.18f));
        c.Fill(new VectorPath().Circle(128 * s, 414 * s, 12 * s), Rgba.Hex("#0b0c0f"));
    }

    /// <summary>A length of rusted iron pipe, 384×96, lying flat; <paramref name="capped"/> adds a brass cap and joint.</summary>
    public static void Pipe(Canvas c, bool capped)
    {
        var s = c.DesignWidth / 384f;
        c.Fill(new VectorPath().RoundRect(8 * s, 24 * s, 368 * s, 48 * s, 10 * s), Paints.Vertical(24 * s, 72 * s, (0, Rgba.Hex("#8a5a3a")), (0.4f, Rgba.Hex("#c08a5a")), (1, Rgba.Hex("#3a2418"))));
        var rust = new Noise(capped ? 3u : 4u);
        // Noise up to 0.45 leaves the iron bare, 0.65 mixes in 0.4 rust, and from 0.75 the mix
        // stays at 0.6 so that the shading beneath still shows. Restoring p.A keeps the soft edge
        // of the pipe. This runs before the cap is drawn, which keeps the brass free of rust.
        c.Shade((x, y, p) => p.A <= 0 ? p : Rgba.Lerp(p, Rgba.Hex("#5a2a12"), Math.Clamp((rust.Fbm(x / 10f, y / 10f, 3) - 0.45f) * 2f, 0f, 0.6f)).WithAlpha(p.A));
        if (capped)
        {
            c.Fill(new VectorPath().RoundRect(300 * s, 10 * s, 70 * s, 76 * s, 8 * s), Paints.Vertical(10 * s, 86 * s, (0, Palette.Gold), (1, Palette.GoldDark)));
        }
    }

    /// <summary>A wall tap with a red cross handle, 160×160; <paramref name="open"/> turns the handle a quarter.</summary>
    public static void Tap(Canvas c, bool open)
    {
        var s = c.DesignWidth / 160f;
        c.Fill(new VectorPath().RoundRect(60 * s, 70 * s, 40 * s, 80 * s, 8 * s), Paints.Linear(60 * s, 0, 100 * s, 0, (0, Rgba.Hex("#7a7f86")), (0.5f, Rgba.Hex("#d4d8de")), (1, Rgba.Hex("#5a5f66"))));
        c.Fill(new VectorPath().Circle(80 * s, 60 * s, 22 * s), Rgba.Hex("#9aa0a8"));
        // The two angles are 45 degrees apart: closed puts the arms in an X, open in an upright
        // cross. A full 90 degrees would look the same as no turn, because the arms repeat at that
        // angle.
        var a = open ? MathF.PI / 2 : MathF.PI / 4;
        for (var k = 0; k < 2; k++)
        {
            var ang = a + (k * MathF.PI / 2);
            // Each bar runs 50 units both ways through the hub, so two bars make all four arms.
            c.Fill(new VectorPath().Segment(80 * s - (MathF.Cos(ang) * 50 * s), 60 * s - (MathF.Sin(ang) * 50 * s), 80 * s + (MathF.Cos(ang) * 50 * s), 60 * s + (MathF.Sin(ang) * 50 * s), 14 * s), Palette.LanternRed);
        }

        c.Fill(new VectorPath().Circle(80 * s, 60 * s, 9 * s), Palette.Gold);
    }

    /// <summary>Water pouring straight down, 96×384, pale and streaked.</summary>
    public static void Water(Canvas c)
    {
        var s = c.DesignWidth / 96f;
        var noise = new Noise(21);
        // The incoming pixel is ignored and every pixel is replaced, so anything painted on the
        // canvas beforehand is lost.
        c.Shade((x, y, _) =>
        {
            // d is 0 on the centre line and 1 at 30 units from it, so the stream fills x 18 to 78.
            var d = MathF.Abs((x / s) - 48f) / 30f;
            if (d >= 1f)
            {
                return Rgba.Transparent;
            }

            // Noise cells ten times taller than wide turn into vertical streaks. Dividing by s
            // keeps their size in proportion to the picture.
            var streak = noise.Value(x / (4f * s), y / (40f * s));
            // Opacity falls off as a parabola: 0.8 in the middle, 0.6 halfway out, 0 at the edge.
            return Rgba.Lerp(Rgba.Hex("#6fa8b8"), Rgba.Hex("#e6fbff"), streak).WithAlpha((1f - (d * d)) * 0.8f);
        });
    }

    /// <summary>A tall blue-and-white porcelain vase, 256×384, with a painted band of clouds.</summary>
    public static void Vase(Canvas c)
    {
        var s = c.DesignWidth / 256f;
        // The left side mirrors the right about x 128 (200 against 56, 250 against 6), so a change
        // to one curve needs its twin changed too.
        var vase = new VectorPath().MoveTo(96 * s, 20 * s).LineTo(160 * s, 20 * s).CubicTo(150 * s, 60 * s, 150 * s, 80 * s, 200 * s, 140 * s)
            .CubicTo(250 * s, 220 * s, 220 * s, 330 * s, 170 * s, 370 * s).LineTo(86 * s, 370 * s).CubicTo(36 * s, 330 * s, 6 * s, 220 * s, 56 * s, 140 * s)
            .CubicTo(106 * s, 80 * s, 106 * s, 60 * s, 96 * s, 20 * s);
        c.Shadow(vase, 0, 6 * s, 8 * s, Rgba.Black.WithAlpha(0.5f));
        c.Fill(vase, Paints.Linear(20 * s, 0, 236 * s, 0, (0, Rgba.Hex("#9aa4b0")), (0.4f, Rgba.Hex("#f2f4f6")), (1, Rgba.Hex("#7a8494"))));
        // The band is a plain rectangle that nothing clips to the vase, so its extent of 30 to 226
        // depends on the width of the belly at this height.
        c.Fill(new VectorPath().Rect(30 * s, 190 * s, 196 * s, 60 * s), Rgba.Hex("#23418a").WithAlpha(0.75f));
        for (var i = 0; i < 5; i++)
        {
            c.Fill(new VectorPath().Circle((60 + (i * 34)) * s, 220 * s, 12 * s), Rgba.Hex("#f2f4f6").WithAlpha(0.8f));
        }
    }

    /// <summary>A splash of dark blood, 256×256, ragged with drops; the seed varies the shape.</summary>
    public static void Blood(Canvas c, uint seed)
    {
        var s = c.DesignWidth / 256f;
        var noise = new Noise(seed);
        // Replaces every pixel, so the splash needs a canvas to itself.
        c.Shade((x, y, _) =>
        {
            var dx = (x / s) - 128f;
            var dy = (y / s) - 128f;
            var r = MathF.Sqrt((dx * dx) + (dy * dy)) / 110f;
            // The limit is sampled at each pixel rather than along each direction, so patches
            // outside the main blot can still pass and become loose drops.
            var edge = 0.55f + (0.45f * noise.Fbm(x / (30f * s), y / (30f * s), 4));
            // The factor 6 sets how soft the edge is. With noise 0.5 the limit is 0.775: the blood
            // is gone 85 units from the centre and reaches full strength at about 67.
            var a = Math.Clamp((edge - r) * 6f, 0f, 1f);
            return Rgba.Lerp(Palette.BloodDark, Palette.Blood, noise.Value(x / (12f * s), y / (12f * s))).WithAlpha(a * 0.92f);
        });
    }

    /// <summary>A seven-segment brass digit on a dark wheel, 128×160.</summary>
    public static void Digit(Canvas c, int digit)
    {
        var s = c.DesignWidth / 128f;
        c.Fill(new VectorPath().RoundRect(6 * s, 6 * s, 116 * s, 148 * s, 14 * s), Paints.Vertical(6 * s, 154 * s, (0, Rgba.Hex("#2a2620")), (0.5f, Rgba.Hex("#4a4236")), (1, Rgba.Hex("#1a1712"))));
        c.FillBetween(new VectorPath().RoundRect(6 * s, 6 * s, 116 * s, 148 * s, 14 * s), new VectorPath().RoundRect(12 * s, 12 * s, 104 * s, 136 * s, 10 * s), Paints.Solid(Palette.GoldDark));
        // Lit segments by digit, so digit must be 0 to 9; any other value throws on the lookup.
        // Entry 2 is "abdeg", which leaves c and f dark.
        string[] lit = ["abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg"];
        var on = lit[digit];
        (char Name, float X0, float Y0, float X1, float Y1)[] segments =
        [
            ('a', 40, 30, 88, 30), ('b', 92, 34, 92, 76), ('c', 92, 84, 92, 126), ('d', 40, 130, 88, 130),
            ('e', 36, 84, 36, 126), ('f', 36, 34, 36, 76), ('g', 40, 80, 88, 80),
        ];
        foreach (var (name, x0, y0, x1, y1) in segments)
        {
            var lightUp = on.Contains(name);
            // Unlit segments are drawn too, in a dull brown, so the whole figure eight stays
            // faintly visible.
            c.Fill(new VectorPath().Segment(x0 * s, y0 * s, x1 * s, y1 * s, 10 * s), lightUp ? Palette.Amber : Rgba.Hex("#3a342a"));
        }

        c.Glow(64 * s, 80 * s, 60 * s, Palette.Amber, 0.18f);
    }

    /// <summary>A girl's head and shoulders, 384×512: black bob, round glasses (or none), a school blouse; <paramref name="shy"/> blushes and looks down.</summary>
    public static void Girl(Canvas c, bool glasses, bool shy)
    {
        var s = c.DesignWidth / 384f;
        c.Fill(new VectorPath().MoveTo(40 * s, 512 * s).CubicTo(60 * s, 380 * s, 120 * s, 360 * s, 192 * s, 360 * s).CubicTo(264 * s, 360 * s, 324 * s, 380 * s, 344 * s, 512 * s), Paints.Vertical(360 * s, 512 * s, (0, Rgba.Hex("#e8e6e0")), (1, Rgba.Hex("#9a9890"))));
        c.Fill(new VectorPath().Poly(160 * s, 362 * s, 192 * s, 420 * s, 224 * s, 362 * s), Palette.LanternRed);
        // The back of the hair goes first, then neck and face over it, then the fringe over the
        // forehead. The dark rim around the face is what remains of this ellipse.
        c.Fill(new VectorPath().Ellipse(192 * s, 180 * s, 130 * s, 150 * s), Rgba.Hex("#151218"));
        c.Fill(new VectorPath().Rect(168 * s, 300 * s, 48 * s, 70 * s), Rgba.Hex("#e0c2a8"));
        c.Fill(new VectorPath().Ellipse(192 * s, 210 * s, 92 * s, 112 * s), Paints.Radial(180 * s, 190 * s, 120 * s, (0, Rgba.Hex("#f4dcc6")), (1, Rgba.Hex("#c89c80"))));
        c.Fill(new VectorPath().MoveTo(96 * s, 190 * s).CubicTo(100 * s, 90 * s, 280 * s, 90 * s, 288 * s, 190 * s).LineTo(288 * s, 140 * s).CubicTo(260 * s, 40 * s, 124 * s, 40 * s, 96 * s, 140 * s), Rgba.Hex("#151218"));
        // Shy lowers the eyes by 8 units, while the glasses stay at 214.
        var eyeY = (shy ? 222 : 214) * s;
        foreach (var ex in new[] { 152f, 232f })
        {
            if (shy)
            {
                c.Fill(new VectorPath().Segment((ex - 16) * s, eyeY, (ex + 16) * s, eyeY + (4 * s), 5 * s), Rgba.Hex("#2a1e1a"));
            }
            else
            {
                c.Fill(new VectorPath().Ellipse(ex * s, eyeY, 14 * s, 10 * s), Rgba.Hex("#2a1e1a"));
                c.Fill(new VectorPath().Circle((ex - 4) * s, eyeY - (3 * s), 3 * s), Rgba.White);
            }

            if (glasses)
            {
                c.FillBetween(new VectorPath().Circle(ex * s, 214 * s, 30 * s), new VectorPath().Circle(ex * s, 214 * s, 25 * s), Paints.Solid(Rgba.Hex("#3a2a20")));
            }

            if (shy)
            {
                c.Fill(new VectorPath().Ellipse(ex * s, 252 * s, 22 * s, 10 * s), Rgba.Hex("#e86a6a").WithAlpha(0.55f));
            }
        }

        if (glasses)
        {
            // The lenses end at 182 and 202, so a bridge from 180 to 204 overlaps both rims by 2
            // units.
            c.Fill(new VectorPath().Segment(180 * s, 212 * s, 204 * s, 212 * s, 4 * s), Rgba.Hex("#3a2a20"));
        }

        c.Fill(new VectorPath().MoveTo(174 * s, 282 * s).QuadTo(192 * s, shy ? 288 * s : 294 * s, 210 * s, 282 * s).QuadTo(192 * s, 288 * s, 174 * s, 282 * s), Rgba.Hex("#a04848"));
    }

    /// <summary>An iron latch hook on a wall plate, 192×192, open to the left.</summary>
    public static void Latch(Canvas c)
    {
        var s = c.DesignWidth / 192f;
        c.Fill(new VectorPath().RoundRect(120 * s, 20 * s, 56 * s, 152 * s, 8 * s), Paints.Linear(120 * s, 0, 176 * s, 0, (0, Rgba.Hex("#3a3a40")), (0.5f, Rgba.Hex("#6a6a72")), (1, Rgba.Hex("#2a2a30"))));
        // The arm starts at x 130, 10 units inside the plate, so that no gap shows, then runs left
        // to 40 and turns down to 130 as the hook's tip.
        c.Fill(new VectorPath().MoveTo(130 * s, 70 * s).LineTo(40 * s, 70 * s).LineTo(40 * s, 130 * s).LineTo(70 * s, 130 * s).LineTo(70 * s, 96 * s).LineTo(130 * s, 96 * s), Rgba.Hex("#55555c"));
        foreach (var y in new[] { 40f, 150f })
        {
            c.Fill(new VectorPath().Circle(148 * s, y * s, 7 * s), Rgba.Hex("#1a1a1e"));
        }
    }

    /// <summary>A heavy iron bolt bar, 256×64, with a knob.</summary>
    public static void Bolt(Canvas c)
    {
        var s = c.DesignWidth / 256f;
        c.Fill(new VectorPath().RoundRect(8 * s, 18 * s, 240 * s, 28 * s, 10 * s), Paints.Vertical(18 * s, 46 * s, (0, Rgba.Hex("#9a9aa2")), (1, Rgba.Hex("#3a3a42"))));
        // The gradient centre lies 6 units up and left of the knob's own, which places the
        // highlight there and makes the disc look round.
        c.Fill(new VectorPath().Circle(200 * s, 32 * s, 22 * s), Paints.Radial(194 * s, 26 * s, 24 * s, (0, Rgba.Hex("#c8c8d0")), (1, Rgba.Hex("#4a4a52"))));
    }
}

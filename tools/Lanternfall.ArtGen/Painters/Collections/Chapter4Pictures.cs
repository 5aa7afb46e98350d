using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;
using Lanternfall.ArtGen.Painters.Stages;

namespace Lanternfall.ArtGen.Painters.Collections;

/// <summary>Chapter 4's gallery picture: the tin of carbon copies, close up on the sideboard, the smoke already coming.</summary>
public static class Chapter4Pictures
{
    private static readonly Rgba Ink = Rgba.Hex("#2a2030");
    private static readonly Rgba Stamp = Rgba.Hex("#b02418");

    public static void Receipts(Canvas c)
    {
        CollectionArt.ZoomInto(c, QiaoFlatStage.Paint, CollectionArt.CentreOf(QiaoFlatStage.Hotspots(), "biscuit_tin"), 1.8f);
        c.Shade((_, _, p) => new Rgba(p.R * 0.4f, p.G * 0.34f, p.B * 0.32f, p.A));

        // The open tin, seen from above: its red wall and gold rim round a stack of thin pages.
        c.Fill(new VectorPath().Ellipse(540, 1080, 470, 600), Rgba.Black.WithAlpha(0.55f));
        c.Fill(new VectorPath().Ellipse(540, 1040, 450, 580), Paints.Radial(540, 1040, 600, (0, Palette.LanternRed), (1, Rgba.Hex("#3a0804"))));
        c.FillBetween(new VectorPath().Ellipse(540, 1040, 450, 580), new VectorPath().Ellipse(540, 1040, 420, 550), Paints.Solid(Palette.Gold.Scale(0.85f)));
        c.Fill(new VectorPath().Ellipse(540, 1040, 400, 530), Rgba.Hex("#1a0806"));

        // Copies fanned out, the oldest browned underneath, the newest on top.
        Page(c, 460, 1130, -0.22f, Rgba.Hex("#8a6a3a"), lines: 7, torn: true, wetLast: false);
        Page(c, 610, 1010, 0.16f, Rgba.Hex("#c8bc9a"), lines: 8, torn: false, wetLast: false);
        Page(c, 540, 900, -0.07f, Rgba.Hex("#e4dcc4"), lines: 8, torn: false, wetLast: true);

        // Old paper under a weak bulb: everything yellowed and dim, the light pooling at the top.
        c.Shade((x, y, p) =>
        {
            var k = 0.62f + (0.25f * Math.Clamp(1f - (MathF.Abs(y - 760) / 900f), 0, 1));
            return new Rgba(p.R * k, p.G * k * 0.93f, p.B * k * 0.8f, p.A);
        });
        c.Glow(560, 760, 620, Palette.Amber, 0.22f);
        c.Glow(300, 1500, 500, Palette.LanternRed, 0.2f);
        c.Fog(44, Rgba.Hex("#b8aea0"), 0.4f, 220, y => Math.Clamp((1500 - y) / 1200f, 0, 1) * 0.5f);
        CollectionArt.Finish(c, 1.0f, 45);
    }

    // A carbon copy: a heading bar, name lines each with a red PAID stamp, perhaps a torn first line and a last one still wet.
    private static void Page(Canvas c, float cx, float cy, float tilt, Rgba paper, int lines, bool torn, bool wetLast)
    {
        var cos = MathF.Cos(tilt);
        var sin = MathF.Sin(tilt);
        (float X, float Y) P(float u, float v) => (cx + (u * cos) - (v * sin), cy + (u * sin) + (v * cos));
        VectorPath Quad(float u0, float v0, float u1, float v1)
        {
            var a = P(u0, v0);
            var b = P(u1, v0);
            var d = P(u1, v1);
            var e = P(u0, v1);
            return new VectorPath().Poly(a.X, a.Y, b.X, b.Y, d.X, d.Y, e.X, e.Y);
        }

        var sheet = Quad(-250, -330, 250, 330);
        c.Shadow(sheet, 10, 14, 18, Rgba.Black.WithAlpha(0.6f));
        c.Fill(sheet, paper);
        c.Fill(Quad(-210, -300, 210, -262), Ink.WithAlpha(0.75f));
        var rng = new Rng((ulong)(cx + cy));
        for (var i = 0; i < lines; i++)
        {
            var v = -220 + (i * 62);
            var last = wetLast && i == lines - 1;
            var length = rng.Range(150, 260);
            if (torn && i == 0)
            {
                // Scratched out so hard the paper tore.
                c.Fill(Quad(-200, v - 14, 60, v + 14), Rgba.Hex("#1a0806"));
                continue;
            }

            // Handwriting: short brush words, a little uneven.
            for (var u = -200f; u < -200 + length;)
            {
                var word = rng.Range(18, 46);
                var lift = rng.Range(-3, 3);
                c.Fill(Quad(u, v - 4 + lift, u + word, v + 4 + lift), (last ? Stamp : Ink).WithAlpha(last ? 0.95f : 0.72f));
                u += word + rng.Range(8, 14);
            }

            if (last)
            {
                var (dx, dy) = P(-200 + length, v + 6);
                c.Fill(new VectorPath().MoveTo(dx, dy).QuadTo(dx + 8, dy + 30, dx, dy + 44).QuadTo(dx - 8, dy + 30, dx, dy), Stamp);
                continue;
            }

            c.FillBetween(Quad(110, v - 22, 200, v + 22), Quad(116, v - 16, 194, v + 16), Paints.Solid(Stamp.WithAlpha(0.7f)));
            c.Fill(Quad(126, v - 4, 184, v + 4), Stamp.WithAlpha(0.6f));
        }
    }
}

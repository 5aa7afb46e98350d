/*
 * Draws small flat objects straight onto a canvas from a position and a size, without knowing
 * about any 3D scene. Each method layers its shapes from back to front, so the order of the fills
 * decides what covers what. Sizes are fractions of one measure, which lets a stage project a world
 * point, scale by depth and pass the result in. Nothing is kept between calls.
 */
using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Shared;

/// <summary>Flat props drawn over stages and backgrounds: paper lanterns, papers, small objects.</summary>
public static class Props
{
    /// <summary>A round paper lantern hanging from a cord; r is its half width in design units.</summary>
    public static void Lantern(Canvas c, float cx, float cy, float r, float lit, float cordTop = float.NaN, float glow = 1)
    {
        // NaN stands for no cord, and needs IsNaN because NaN never equals itself. The cord ends
        // at 0.8 r above the centre, inside the body's 0.86 r, so the body drawn later hides its
        // end.
        if (!float.IsNaN(cordTop))
        {
            c.Fill(new VectorPath().Segment(cx, cordTop, cx, cy - (r * 0.8f), MathF.Max(1.5f, r * 0.04f)), Rgba.Hex("#0d0a08"));
        }

        // The halo goes down before the body so that it shines from behind. glow scales this halo
        // alone; the body colours and the last inner glow follow lit, which runs from 0 (dark) to
        // 1 (burning).
        if (lit > 0 && glow > 0)
        {
            c.Glow(cx, cy, r * 6, Palette.AmberDeep, 0.35f * lit * glow);
            c.Glow(cx, cy, r * 2.6f, Palette.Amber, 0.45f * lit * glow);
        }

        var ry = r * 0.86f;
        var inner = Rgba.Lerp(Rgba.Hex("#4a0d0a"), Rgba.Hex("#ffe3a0"), lit);
        var mid = Rgba.Lerp(Rgba.Hex("#3a0a08"), Rgba.Hex("#f2702a"), lit);
        var edge = Rgba.Lerp(Rgba.Hex("#1a0404"), Rgba.Hex("#a3160e"), lit);
        c.Fill(new VectorPath().Ellipse(cx, cy, r, ry), Paints.Radial(cx, cy - (ry * 0.1f), r * 1.05f, (0, inner), (0.55f, mid), (1, edge)));
        for (var k = 1; k <= 3; k++)
        {
            var rx = r * k / 4f;
            var w = MathF.Max(0.8f, r * 0.025f);
            // Both ellipses share the height ry and differ in width by 2w, so each rib is widest
            // at the middle and narrows to nothing at the top and bottom, like a hoop seen on a
            // sphere.
            c.FillBetween(new VectorPath().Ellipse(cx, cy, rx + w, ry), new VectorPath().Ellipse(cx, cy, rx - w, ry), Paints.Solid(edge.Scale(0.55f).WithAlpha(0.7f)));
        }

        for (var k = -2; k <= 2; k++)
        {
            var yy = cy + (k * ry * 0.36f);
            // Half the body's width at this height, from the ellipse equation, so the hoop stops
            // at the outline: k = 2 lies 0.72 ry from the centre and gives about 0.69 r.
            var half = r * MathF.Sqrt(MathF.Max(0, 1 - ((yy - cy) * (yy - cy) / (ry * ry))));
            c.Fill(new VectorPath().Rect(cx - half, yy - (r * 0.012f), half * 2, r * 0.024f), edge.Scale(0.6f).WithAlpha(0.45f));
        }

        var cap = Rgba.Hex("#1b120a");
        c.Fill(new VectorPath().RoundRect(cx - (r * 0.42f), cy - ry - (r * 0.08f), r * 0.84f, r * 0.2f, r * 0.05f), cap);
        c.Fill(new VectorPath().RoundRect(cx - (r * 0.42f), cy + ry - (r * 0.12f), r * 0.84f, r * 0.2f, r * 0.05f), cap);
        c.Fill(new VectorPath().Rect(cx - (r * 0.42f), cy - ry - (r * 0.02f), r * 0.84f, r * 0.04f), Palette.Gold.Scale(0.4f + (0.6f * lit)));
        // Tassel.
        c.Fill(new VectorPath().Segment(cx, cy + ry + (r * 0.08f), cx, cy + ry + (r * 0.3f), r * 0.05f), Palette.Gold.Scale(0.5f + (0.5f * lit)));
        // The tassel hangs to about 1.71 r below the centre, which matters when placing a lantern
        // above something else.
        c.Fill(new VectorPath().Poly(cx - (r * 0.1f), cy + ry + (r * 0.3f), cx + (r * 0.1f), cy + ry + (r * 0.3f), cx + (r * 0.16f), cy + ry + (r * 0.85f), cx - (r * 0.16f), cy + ry + (r * 0.85f)), Rgba.Lerp(Rgba.Hex("#3a0806"), Palette.LanternRed, lit));
        if (lit > 0)
        {
            // Drawn last so that the light washes over the ribs and hoops too.
            c.Glow(cx, cy, r * 0.9f, Rgba.Hex("#fff0c0"), 0.5f * lit);
        }
    }

    /// <summary>A shoe lying on its side, small and readable: white canvas with a red stripe.</summary>
    public static void Sneaker(Canvas c, float x, float y, float s, bool flip = false)
    {
        // Maps a shoe coordinate to the canvas; flip mirrors it about x, so a flipped shoe extends
        // to the left of x.
        float X(float v) => flip ? x - (v * s) : x + (v * s);
        c.FillSoft(new VectorPath().Ellipse(X(0.5f), y + (0.32f * s), 0.6f * s, 0.1f * s), 0.05f * s, Paints.Solid(Rgba.Black.WithAlpha(0.7f)));
        c.Fill(new VectorPath().MoveTo(X(0), y + (0.3f * s)).LineTo(X(0.02f), y + (0.05f * s)).LineTo(X(0.35f), y).QuadTo(X(0.55f), y + (0.12f * s), X(0.8f), y + (0.12f * s))
            .QuadTo(X(1.05f), y + (0.16f * s), X(1.05f), y + (0.3f * s)), Rgba.Hex("#a4a8aa"));
        // Rect wants its left edge, and that is the toe end when flipped: x = 100 and s = 40 give
        // 58, and the width of 42 then reaches back to 100.
        c.Fill(new VectorPath().Rect(flip ? X(1.05f) : X(0), y + (0.26f * s), 1.05f * s, 0.07f * s), Rgba.Hex("#5d5f60"));
        c.Fill(new VectorPath().Poly(X(0.3f), y + (0.2f * s), X(0.75f), y + (0.16f * s), X(0.72f), y + (0.21f * s), X(0.3f), y + (0.25f * s)), Palette.LanternRed);
        c.Fill(new VectorPath().Ellipse(X(0.2f), y + (0.08f * s), 0.12f * s, 0.05f * s), Rgba.Hex("#1a1a1a"));
    }

    /// <summary>A sheet of paper pinned at an angle, with scribbled lines.</summary>
    public static void Note(Canvas c, float cx, float cy, float w, float h, float tilt, Rgba paper, Rgba ink)
    {
        // tilt is in radians about the sheet's centre. P takes offsets from that centre, so
        // outline, lines and pin turn together.
        var cos = MathF.Cos(tilt);
        var sin = MathF.Sin(tilt);
        (float, float) P(float u, float v) => (cx + (u * cos) - (v * sin), cy + (u * sin) + (v * cos));
        var path = new VectorPath();
        var corners = new[] { P(-w / 2, -h / 2), P(w / 2, -h / 2), P(w / 2, h / 2), P(-w / 2, h / 2) };
        path.Poly(corners[0].Item1, corners[0].Item2, corners[1].Item1, corners[1].Item2, corners[2].Item1, corners[2].Item2, corners[3].Item1, corners[3].Item2);
        c.Shadow(path, 3, 4, 4, Rgba.Black.WithAlpha(0.5f));
        c.Fill(path, paper);
        for (var i = 0; i < 5; i++)
        {
            // Lines run from 0.28 h above the centre to 0.28 h below it in steps of 0.14 h.
            var v = (-h / 2) + (h * (0.22f + (i * 0.14f)));
            var a = P(-w * 0.36f, v);
            // The fifth line stops just past the middle, like the end of a paragraph.
            var b = P(w * (i == 4 ? 0.05f : 0.36f), v);
            c.Fill(new VectorPath().Segment(a.Item1, a.Item2, b.Item1, b.Item2, MathF.Max(1.5f, h * 0.02f)), ink);
        }

        var pin = P(0, -h * 0.42f);
        c.Fill(new VectorPath().Circle(pin.Item1, pin.Item2, MathF.Max(3, w * 0.05f)), Palette.LanternRed);
    }
}

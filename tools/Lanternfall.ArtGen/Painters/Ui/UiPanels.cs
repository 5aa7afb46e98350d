/*
 * Each method reads the canvas's width and height and places its shapes by margins from the edges,
 * so rims and corners keep their thickness while the middle takes up the size. UiShapes.Frame
 * supplies the body of the dark and popup panels, the buttons and the nodes; the others build
 * theirs from nested paths. Corners gives the four ornament positions for panels and main nodes.
 * Flags and the kind string choose the look, and painting goes from shadow to ornament with no
 * state kept between calls.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Ui;

/// <summary>Stretchable sprites: panels, buttons, tabs, chapter-graph nodes, slots and frames.</summary>
public static class UiPanels
{
    public static void PanelDark(Canvas c)
    {
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        c.Shadow(new VectorPath().RoundRect(6, 8, w - 12, h - 12, 22), 0, 3, 4, Rgba.Black.WithAlpha(0.6f));
        UiShapes.Frame(c, 6, 6, w - 12, h - 12, 22, 3, UiShapes.Rim, UiShapes.Lacquer, UiShapes.LacquerDeep);
        foreach (var (x, y) in Corners(w, h, 20))
        {
            UiShapes.Diamond(c, x, y, 5, Palette.Gold);
        }
    }

    public static void PanelPopup(Canvas c)
    {
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        c.Shadow(new VectorPath().RoundRect(10, 12, w - 20, h - 20, 18), 0, 4, 6, Rgba.Black.WithAlpha(0.7f));
        UiShapes.Frame(c, 10, 10, w - 20, h - 20, 18, 5, Palette.Gold, Rgba.Hex("#1a1414"), Rgba.Hex("#0a0708"));
        // Red cloud-knot corners, like the brackets of an old shrine cabinet.
        foreach (var (x, y) in Corners(w, h, 30))
        {
            // Discs of radius 11, 7 and 3 are stacked largest first, leaving a gold ring and a red
            // ring 4 units wide around an amber dot.
            c.Fill(new VectorPath().Circle(x, y, 11), Palette.Gold);
            c.Fill(new VectorPath().Circle(x, y, 7), Palette.Blood);
            c.Fill(new VectorPath().Circle(x, y, 3), Palette.Amber);
        }

        // The rule starts at x = 52, which is 11 units clear of the corner knots that end at 41.
        // The lower rule ends at h - 22, mirroring this one's start at 22.
        c.Fill(new VectorPath().Rect(52, 22, w - 104, 2), Palette.Gold.WithAlpha(0.5f));
        c.Fill(new VectorPath().Rect(52, h - 24, w - 104, 2), Palette.Gold.WithAlpha(0.5f));
    }

    public static void PanelSubtitle(Canvas c)
    {
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        c.Fill(new VectorPath().RoundRect(2, 2, w - 4, h - 4, 16), Paints.Vertical(0, h, (0, Rgba.Hex("#0b111ce6")), (1, Rgba.Hex("#03050af2"))));
        // Both ends use the same amber at zero opacity, so the line fades out towards the sides
        // without changing hue.
        c.Fill(new VectorPath().Rect(16, 4, w - 32, 3), Paints.Linear(16, 0, w - 16, 0, (0, Palette.Amber.WithAlpha(0)), (0.5f, Palette.Amber.WithAlpha(0.9f)), (1, Palette.Amber.WithAlpha(0))));
        c.FillBetween(new VectorPath().RoundRect(2, 2, w - 4, h - 4, 16), new VectorPath().RoundRect(4, 4, w - 8, h - 8, 14), Paints.Solid(Palette.Slate.WithAlpha(0.8f)));
    }

    public static void Button(Canvas c, bool primary, bool pressed)
    {
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        // Pressing lowers the face 4 units and cuts the shadow's drop by the same amount. The
        // shadow path's top plus drop is 12 either way (2 + 4 + 6 or 6 + 4 + 2), so the shadow
        // stays put while the button sinks towards it. Change drop and top together.
        var drop = pressed ? 2f : 6f;
        var top = pressed ? 6f : 2f;
        c.Shadow(new VectorPath().RoundRect(6, top + 4, w - 12, h - 14, 26), 0, drop, 4, Rgba.Black.WithAlpha(0.55f));
        var (light, dark) = primary
            ? (pressed ? (Rgba.Hex("#5e1410"), Rgba.Hex("#3a0808")) : (Rgba.Hex("#a3281c"), Rgba.Hex("#5a0d0b")))
            : (pressed ? (Rgba.Hex("#141c2a"), Rgba.Hex("#0b1019")) : (Rgba.Hex("#2a3a52"), Rgba.Hex("#111a28")));
        var rim = primary ? Palette.Gold : Rgba.Hex("#9a8156");
        UiShapes.Frame(c, 6, top, w - 12, h - 14, 26, 4, pressed ? rim.Scale(0.75f) : rim, light, dark, 0.45f);
        if (!pressed)
        {
            // The sheen is for the raised state only; its position follows top and its height is a
            // share of the face, which is h - 14 tall.
            UiShapes.Sheen(c, 14, top + 6, w - 28, (h - 14) * 0.42f, 18, 0.16f);
        }
        else
        {
            // Pressed: the inside sinks, a shade along its upper edge.
            c.Fill(new VectorPath().RoundRect(10, top + 4, w - 20, 14, 10), Paints.Vertical(top + 4, top + 18, (0, Rgba.Black.WithAlpha(0.45f)), (1, Rgba.Black.WithAlpha(0))));
        }
    }

    public static void Tab(Canvas c, bool selected)
    {
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        // The outline is open at the bottom and meets the canvas edge at y = h, as does the inner
        // one. The 4-unit rim therefore runs along the left, top and right only, and the tab can
        // join what lies below it.
        var path = new VectorPath().MoveTo(4, h).LineTo(4, 22).QuadTo(4, 4, 22, 4).LineTo(w - 22, 4).QuadTo(w - 4, 4, w - 4, 22).LineTo(w - 4, h);
        var inner = new VectorPath().MoveTo(8, h).LineTo(8, 23).QuadTo(8, 8, 23, 8).LineTo(w - 23, 8).QuadTo(w - 8, 8, w - 8, 23).LineTo(w - 8, h);
        c.Fill(path, selected ? Palette.Gold : Rgba.Hex("#4a4232"));
        c.Fill(inner, selected
            ? Paints.Vertical(8, h, (0, Rgba.Hex("#7e1e16")), (1, Rgba.Hex("#3e0a08")))
            : Paints.Vertical(8, h, (0, Rgba.Hex("#1a2332")), (1, Rgba.Hex("#0c111a"))));
        if (selected)
        {
            c.Fill(new VectorPath().Rect(24, 12, w - 48, 3), Palette.Amber.WithAlpha(0.7f));
            // Centred on the bottom edge, so the light seems to rise from where the tab meets its
            // content.
            c.Glow(w / 2, h, w * 0.45f, Palette.Amber, 0.25f);
        }
    }

    /// <summary>Chapter-graph node frames, one look per kind of chapter.</summary>
    public static void Node(Canvas c, string kind)
    {
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        // This radius shapes just the shadow. The frames below repeat the same number for their
        // kind, so change both, or the shadow will not match the plate's corners. For "ending",
        // half the plate's height gives fully round ends.
        var radius = kind switch { "ending" => (h - 16) / 2, "death" => 6, "side" => 30, _ => 18f };
        c.Shadow(new VectorPath().RoundRect(8, 8, w - 16, h - 16, radius), 0, 4, 5, Rgba.Black.WithAlpha(0.6f));
        switch (kind)
        {
            case "main":
                UiShapes.Frame(c, 8, 8, w - 16, h - 16, 18, 4, Palette.Gold, Rgba.Hex("#24304a"), Rgba.Hex("#0c121e"));
                // The red strip takes its height from h - 40, keeping 20 units free above and
                // below whatever the node's height.
                c.Fill(new VectorPath().RoundRect(20, 20, 10, h - 40, 5), Palette.LanternRed);
                foreach (var (x, y) in Corners(w, h, 22))
                {
                    UiShapes.Diamond(c, x, y, 5, Palette.Amber);
                }

                break;
            case "ending":
                UiShapes.Frame(c, 8, 8, w - 16, h - 16, (h - 16) / 2, 4, Rgba.Hex("#8fd0c0"), Rgba.Hex("#173a3a"), Rgba.Hex("#081617"));
                c.Glow(w / 2, h / 2, w * 0.5f, Rgba.Hex("#6fe0c8"), 0.18f);
                break;
            case "death":
                UiShapes.Frame(c, 8, 8, w - 16, h - 16, 6, 4, Rgba.Hex("#b3241c"), Rgba.Hex("#3a0a0a"), Rgba.Hex("#120203"));
                // A crack across the plate.
                var crack = new VectorPath()
                    .Segment(w - 70, 14, w - 88, 50, 3).Segment(w - 88, 50, w - 72, 80, 3).Segment(w - 72, 80, w - 96, h - 14, 3)
                    .Segment(w - 88, 50, w - 116, 62, 2);
                // The crack is measured from the right edge, so a wider node leaves it in place
                // there. Its last point alone follows the height, ending 14 units above the
                // bottom.
                c.Fill(crack, Rgba.Black.WithAlpha(0.8f));
                // A thin red line, moved 1 unit right along the first two segments, lights one
                // side of the crack; it must come after the dark fill.
                c.Fill(new VectorPath().Segment(w - 69, 14, w - 87, 50, 1).Segment(w - 87, 50, w - 71, 80, 1), Rgba.Hex("#e0554a").WithAlpha(0.6f));
                break;
            // "side" has no case of its own and is drawn here, as is a kind not listed above.
            default:
                UiShapes.Frame(c, 8, 8, w - 16, h - 16, 30, 3, Palette.SickGreen, Rgba.Hex("#1a2a1c"), Rgba.Hex("#0a120b"), 0);
                // Dashes are 11 long on a step of 22, so gaps equal dashes. For w = 200 they start
                // at 36, 58 and so on up to 146; a dash begins before w - 36 and so ends before w
                // - 25.
                for (var x = 36f; x < w - 36; x += 22)
                {
                    c.Fill(new VectorPath().Rect(x, 18, 11, 2), Palette.SickGreen.WithAlpha(0.7f));
                    c.Fill(new VectorPath().Rect(x, h - 20, 11, 2), Palette.SickGreen.WithAlpha(0.7f));
                }

                break;
        }
    }

    public static void InventorySlot(Canvas c, bool selected)
    {
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        if (selected)
        {
            // The glow goes first, so the slot covers its centre and leaves a halo around the rim.
            c.Glow(w / 2, h / 2, w * 0.6f, Palette.Amber, 0.55f);
        }

        c.Fill(new VectorPath().RoundRect(10, 10, w - 20, h - 20, 20), selected ? Palette.Amber : Rgba.Hex("#6b5a3c"));
        c.Fill(new VectorPath().RoundRect(14, 14, w - 28, h - 28, 17), Paints.Radial(w / 2, h * 0.4f, w * 0.7f, (0, Rgba.Hex("#1c2638")), (1, Rgba.Hex("#05080e"))));
        // The inner shape shares the right and bottom edges of the outer one, at w - 14 and h -
        // 14, but starts 6 further right and 8 further down. The shade thus falls on the left and
        // top only, and the slot looks recessed.
        c.FillBetween(new VectorPath().RoundRect(14, 14, w - 28, h - 28, 17), new VectorPath().RoundRect(20, 22, w - 34, h - 36, 14), Paints.Solid(Rgba.Black.WithAlpha(0.35f)));
    }

    public static void GalleryFrame(Canvas c)
    {
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        var outer = new VectorPath().RoundRect(4, 4, w - 8, h - 8, 10);
        // The fills stop at this opening, 30 units in from each side, so the picture behind the
        // frame stays visible.
        var hole = new VectorPath().Rect(30, 30, w - 60, h - 60);
        var wood = new Noise(77);
        c.FillBetween(outer, hole, (x, y) =>
        {
            // The noise changes ten times faster down than across, which draws it out into
            // horizontal streaks of grain.
            var grain = wood.Fbm(x / 60, y / 6, 3);
            return Rgba.Lerp(Rgba.Hex("#2a1410"), Rgba.Hex("#5a2a1a"), grain);
        });
        c.FillBetween(new VectorPath().Rect(22, 22, w - 44, h - 44), hole, Paints.Solid(Palette.Gold));
        // Painted over the gold band, this covers its inner 4 units; gold remains from 22 to 26
        // and the darker tone from 26 to 30, like a stepped moulding.
        c.FillBetween(new VectorPath().Rect(26, 26, w - 52, h - 52), hole, Paints.Solid(Palette.GoldDark));
        c.FillBetween(outer, new VectorPath().RoundRect(7, 7, w - 14, h - 14, 8), Paints.Solid(Palette.Gold.WithAlpha(0.6f)));
    }

    /// <summary>
    /// Returns top left, top right, bottom left, bottom right. The inset counts from the canvas
    /// edge, not from the frame, so it has to allow for the frame's own margin.
    /// </summary>
    private static (float X, float Y)[] Corners(float w, float h, float inset) =>
        [(inset, inset), (w - inset, inset), (inset, h - inset), (w - inset, h - inset)];
}

using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Ui;

/// <summary>The lacquer-and-gold frame language shared by panels, buttons, nodes and tabs.</summary>
public static class UiShapes
{
    /// <summary>A rounded frame: gold rim, lacquer fill with a vertical sheen, and a faint inner line.</summary>
    public static void Frame(Canvas c, float x, float y, float w, float h, float radius, float rim, Rgba rimColor, Rgba top, Rgba bottom, float innerLine = 0.35f)
    {
        c.Fill(new VectorPath().RoundRect(x, y, w, h, radius),
            Paints.Vertical(y, y + h, (0, Rgba.Lerp(rimColor, Rgba.White, 0.25f)), (0.5f, rimColor), (1, rimColor.Scale(0.6f))));
        c.Fill(new VectorPath().RoundRect(x + rim, y + rim, w - (2 * rim), h - (2 * rim), MathF.Max(1, radius - rim)),
            Paints.Vertical(y + rim, y + h - rim, (0, top), (1, bottom)));
        if (innerLine > 0)
        {
            var inset = rim + MathF.Max(3, rim * 1.2f);
            var lineW = MathF.Max(1, rim * 0.35f);
            c.FillBetween(
                new VectorPath().RoundRect(x + inset, y + inset, w - (2 * inset), h - (2 * inset), MathF.Max(1, radius - inset)),
                new VectorPath().RoundRect(x + inset + lineW, y + inset + lineW, w - (2 * (inset + lineW)), h - (2 * (inset + lineW)), MathF.Max(1, radius - inset - lineW)),
                Paints.Solid(rimColor.WithAlpha(innerLine)));
        }
    }

    /// <summary>A small diamond ornament, used at frame corners.</summary>
    public static void Diamond(Canvas c, float cx, float cy, float r, Rgba color) =>
        c.Fill(new VectorPath().Poly(cx, cy - r, cx + r, cy, cx, cy + r, cx - r, cy), color);

    /// <summary>A soft glossy highlight across the upper part of a shape.</summary>
    public static void Sheen(Canvas c, float x, float y, float w, float h, float radius, float strength) =>
        c.Fill(new VectorPath().RoundRect(x, y, w, h, radius),
            Paints.Vertical(y, y + h, (0, Rgba.White.WithAlpha(strength)), (1, Rgba.White.WithAlpha(0))));

    public static Rgba Lacquer => Rgba.Hex("#141c2c");

    public static Rgba LacquerDeep => Rgba.Hex("#06090f");

    public static Rgba Rim => Palette.Gold;
}

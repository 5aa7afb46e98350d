/*
 * Paints bottom to top in one pass: plate, gold rim, amber halo, then the lantern over them.
 * Coordinates are laid out on a 256-unit square and multiplied by s, so the proportions hold at
 * another design width.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;

namespace Lanternfall.ArtGen.Painters.Ui;

/// <summary>The launcher icon: one lit paper lantern on a night-blue rounded square.</summary>
public static class AppIcon
{
    public static void Paint(Canvas c)
    {
        var s = c.DesignWidth / 256f;
        var plate = new VectorPath().RoundRect(8 * s, 8 * s, 240 * s, 240 * s, 44 * s);
        c.Fill(plate, Paints.Vertical(8 * s, 248 * s, (0, Rgba.Hex("#141a2e")), (1, Rgba.Hex("#06070c"))));
        c.FillBetween(plate, new VectorPath().RoundRect(14 * s, 14 * s, 228 * s, 228 * s, 39 * s), Paints.Solid(Palette.Gold.WithAlpha(0.55f)));
        c.Glow(128 * s, 122 * s, 110 * s, Palette.Amber, 0.55f);
        Props.Lantern(c, 128 * s, 122 * s, 56 * s, 1, 14 * s);
    }
}

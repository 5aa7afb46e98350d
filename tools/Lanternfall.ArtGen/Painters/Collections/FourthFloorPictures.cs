/*
 * Yields one gallery entry whose painter enlarges the lift stage around its floor display, so the
 * still reuses the stage's own drawing and hotspot position.
 */
using Lanternfall.ArtGen.Catalog;
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Shared;
using Lanternfall.ArtGen.Painters.Stages;

namespace Lanternfall.ArtGen.Painters.Collections;

/// <summary>Chapter 3's gallery picture: the lobby's floor display stuck on a floor that does not exist.</summary>
public static class FourthFloorPictures
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("gallery/cg_r1cp03_01.png", 540, 960, 1080, 1920,
            "Gallery, chapter 3: the lift's floor display above the jammed door in Kam Fung Mansions, glowing red on 4, the lobby light failing below it.", StuckOnFour)
        { Dither = 1.2f };
    }

    private static void StuckOnFour(Canvas c)
    {
        CollectionArt.ZoomInto(c, ElevatorStage.Paint, CollectionArt.CentreOf(ElevatorStage.Hotspots(), "floor_indicator"), 2.4f);
        // Red keeps 0.6 of its strength but green and blue only 0.45, so darkening also reddens;
        // done before the glow, which it would otherwise dim.
        c.Shade((_, _, p) => new Rgba(p.R * 0.6f, p.G * 0.45f, p.B * 0.45f, p.A));
        c.Glow(540, 900, 620, Palette.LanternRed, 0.45f);
        CollectionArt.Finish(c, 0.9f, 13);
    }
}

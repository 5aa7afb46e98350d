/*
 * Turns a list of item names, descriptions and painters into catalog entries. The entries are
 * built lazily as a caller enumerates All, and no painting happens then, because an entry only
 * holds its painter until it is rendered. Painters draw in 160-unit coordinates, so one painter
 * serves both output sizes.
 */
using Lanternfall.ArtGen.Imaging;
using Lanternfall.ArtGen.Painters.Chapters;
using Lanternfall.ArtGen.Painters.Shared;
using Lanternfall.ArtGen.Painters.Ui;

namespace Lanternfall.ArtGen.Catalog;

/// <summary>
/// The pictures the inventory loads by an item's "Pictures" name: the bar's 128-pixel icon under
/// item/128px/ and the close-up's large picture under item/, both painted from the same 160-unit design.
/// </summary>
public static class ItemPictures
{
    public static IEnumerable<ArtEntry> All()
    {
        // Names must be unique across the two joined lists, since the output path is built from
        // the name alone.
        foreach (var (name, what, painter) in Items().Concat(Chapter6Art.Items()))
        {
            // At the default supersample of 2, the icon is painted at 256 / 160 = 1.6 pixels per
            // unit and the close-up at 960 / 160 = 6.
            yield return new ArtEntry($"item/128px/{name}.png", 128, 128, 160, 160, what + " (inventory icon)", painter);
            yield return new ArtEntry($"item/{name}.png", 480, 480, 160, 160, what + " (close-up)", painter);
        }
    }

    private static IEnumerable<(string Name, string What, Action<Canvas> Painter)> Items()
    {
        yield return ("key", "Item: the back gate key, brass on a ring with a paper tag.", ItemIcons.Key);
        yield return ("doll", "Item: Wei's cloth doll with black hair and a red dress.", ItemIcons.Doll);
        yield return ("matchbox", "Item: a red matchbox with one match out.", ItemIcons.Matchbox);
        yield return ("talisman", "Item: a blank yellow paper talisman.", ItemIcons.Talisman);
        yield return ("talisman_burning", "Item: the talisman burning with a cold green flame.", BurningTalisman);
        yield return ("towel", "Item: Aunt Qiao's thin cotton towel, folded, with blue stripes.", Chapter4ItemIcons.Towel);
        yield return ("thermos", "Item: a flowered thermos with a red cap, full of cold tea.", Chapter4ItemIcons.Thermos);
        yield return ("towel_wet", "Item: the towel soaked brown with cold tea, dripping.", Chapter4ItemIcons.WetTowel);
        yield return ("pipe_cap", "Item: a heavy brass pipe cap from the caretaker's toolbox.", BasementItemIcons.PipeCap);
        yield return ("receipt", "Item: a yellowed receipt from a paper shop on Temple Street, stamped in red.", BasementItemIcons.Receipt);
    }

    // The talisman alight at its top corner: a green tongue of flame with a pale core.
    private static void BurningTalisman(Canvas c)
    {
        // The layers build upwards: the plain talisman first, then the charred corner, the glow
        // and the flame. Moving this call later would paint the paper over the fire.
        ItemIcons.Talisman(c);
        c.Fill(new VectorPath().Poly(50, 12, 84, 14, 80, 34, 52, 30), Rgba.Hex("#2a1a0a").WithAlpha(0.85f));
        // The glow only adds light, so it comes before the flame, whose opaque body then covers
        // its middle.
        c.Glow(66, 22, 40, Rgba.Hex("#7dffb0"), 0.7f);
        var flame = new VectorPath().MoveTo(46, 32).QuadTo(40, 14, 58, 2).QuadTo(58, 14, 66, 16).QuadTo(72, 8, 76, 0).QuadTo(94, 16, 86, 32).QuadTo(66, 40, 46, 32);
        c.Fill(flame, Paints.Vertical(0, 36, (0, Rgba.Hex("#c8ffe0")), (0.55f, Rgba.Hex("#4de08a")), (1, Rgba.Hex("#1f8a50"))));
        c.Fill(new VectorPath().Ellipse(66, 26, 7, 8), Rgba.Hex("#eafff2").WithAlpha(0.85f));
    }
}

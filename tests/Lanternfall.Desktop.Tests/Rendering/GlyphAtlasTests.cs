/*
 * Tests the two halves of glyph storage: GlyphAtlas, which hands out places in a growing coverage
 * picture, and the font from FontLoader, which rasterises glyphs on demand. The first test uses
 * invented squares, the second the font file from the content folder.
 */
using Lanternfall.Desktop.Rendering.Text;
using Lanternfall.Engine.Assets;

namespace Lanternfall.Desktop.Tests.Rendering;

public class GlyphAtlasTests : TestBase
{
    [Fact]
    public void A_full_atlas_doubles_keeping_every_glyph_where_it_was_and_no_two_overlap()
    {
        var atlas = new GlyphAtlas(128, 128);
        var placed = new List<(int X, int Y, byte Mark)>();
        var coverage = new byte[20 * 20];
        // No more than 6 x 6 = 36 squares of 20 fit into 128 x 128, so 40 of them force the atlas
        // to grow. Each is filled with its own value from 1 to 40, which shows later whose pixels
        // are found.
        for (var n = 0; n < 40; n++)
        {
            var mark = (byte)(n + 1);
            Array.Fill(coverage, mark);
            Assert.True(atlas.TryPlace(20, 20, 2, out var x, out var y));
            atlas.Write(x, y, 20, 20, coverage);

            placed.Add((x, y, mark));
        }

        Assert.True(atlas.Width * atlas.Height > 128 * 128);
        foreach (var (x, y, mark) in placed)
        {
            // Every glyph's corners still hold its own coverage: none was moved or written over.
            Assert.Equal(mark, atlas.CoverageAt(x, y));
            Assert.Equal(mark, atlas.CoverageAt(x + 19, y + 19));
        }
    }

    [Fact]
    public void Glyphs_are_rasterised_when_first_asked_for_and_only_those_the_font_ships()
    {
        var path = ContentPaths.Resolve("fonts/Lanternfall.ttf");
        var font = FontLoader.Rasterize(path, Path.ChangeExtension(path, ".codepoints.txt"))!;
        try
        {
            // The count is taken before any lookup. It rises by one for the lantern sign alone, so
            // the question mark, asked for in between, was already there.
            var ahead = font.GlyphCount;
            var question = font.GlyphOf('?');

            var lantern = font.GlyphOf('燈');
            Assert.Equal(ahead + 1, font.GlyphCount);
            Assert.NotEqual(question, lantern);
            Assert.True(font.Glyph(lantern).Width > 0);
            Assert.Equal(lantern, font.GlyphOf('燈'));

            // A codepoint outside the subset shows the question mark and rasterises nothing.
            Assert.Equal(question, font.GlyphOf(0x1F600));
            Assert.Equal(ahead + 1, font.GlyphCount);
        }
        finally
        {
            font.Unload();
        }
    }
}

/*
 * Checks the bundled font file against the content that is drawn with it. The content's characters
 * come from ContentCharacters and the font's from its cmap table through TrueTypeCmap, and both
 * are compared as Unicode code points.
 */
namespace Lanternfall.Content.Tests.Fonts;

public class BundledFontTests : TestBase
{
    private static string FontFolder => Path.Combine(ContentCharacters.ContentProject, "content", "fonts");

    private static HashSet<int> FontCodepoints() =>
        TrueTypeCmap.ReadCodepoints(File.ReadAllBytes(Path.Combine(FontFolder, "Lanternfall.ttf")));

    [Fact]
    public void Every_character_of_the_content_has_a_glyph()
    {
        var glyphs = FontCodepoints();

        // Key is the code point and Value the first file that uses it, so a missing 繁 is reported
        // as U+7E41 with that file's name.
        var missing = ContentCharacters.Collect()
            .Where(c => !glyphs.Contains(c.Key))
            .Select(c => $"U+{c.Key:X4} '{char.ConvertFromUtf32(c.Key)}' (first in {Path.GetFileName(c.Value)})")
            .ToList();

        Assert.True(missing.Count == 0, "the bundled font lacks characters; run tools/font/subset-font.sh:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_codepoint_list_is_exactly_the_fonts_characters()
    {
        // Each remaining line is one hexadecimal code point, so "4E00" becomes 19968; blank lines
        // and # comments are skipped.
        var listed = File.ReadAllLines(Path.Combine(FontFolder, "Lanternfall.codepoints.txt"))
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => Convert.ToInt32(l, 16))
            .ToHashSet();

        // SetEquals fails on a difference in either direction.
        Assert.True(listed.SetEquals(FontCodepoints()), "codepoint list and font differ; run tools/font/subset-font.sh");
    }

    [Fact]
    public void The_font_covers_ascii_and_both_chinese_scripts_of_the_showcase()
    {
        var glyphs = FontCodepoints();

        // The second argument is a count: 0x5F is 95 characters, from the space at 0x20 to the
        // tilde at 0x7E.
        Assert.All(Enumerable.Range(0x20, 0x5F), c => Assert.Contains(c, glyphs));
        Assert.All("繁體简体，。「」…", c => Assert.Contains((int)c, glyphs));
    }

    [Fact]
    public void The_licence_travels_with_the_font()
    {
        var licence = File.ReadAllText(Path.Combine(FontFolder, "OFL.txt"));

        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence);
        Assert.Contains("does not use the Reserved Font Names", licence);
    }
}

/*
 * Parses a TrueType-style font file once, in the constructor, and afterwards answers width and
 * height questions from memory. Table finds where each needed table begins, Format4 lists pairs of
 * code point and glyph, and the advance of each glyph is stored in ems. The public methods only
 * scale those values by the font size and ignore the font asset they are given. Numbers in the
 * file are big-endian, and a missing table or character map makes construction fail.
 */
using System.Buffers.Binary;
using System.Text;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;

namespace Lanternfall.Content.Tests.Scenes;

/// <summary>
/// Text metrics read from the shipped font file itself (its cmap, hmtx, hhea and head tables), so a layout
/// check headless measures what the window draws: the pen advance of every glyph and the line height.
/// </summary>
internal sealed class FontFileMeasurer : ITextMeasurer
{
    private readonly Dictionary<int, float> advanceEm = new();
    private readonly float fallbackEm;
    private readonly float lineHeightEm;

    public FontFileMeasurer(string fontPath)
    {
        var font = File.ReadAllBytes(fontPath);
        var head = Table(font, "head");
        var hhea = Table(font, "hhea");
        var hmtx = Table(font, "hmtx");
        var cmap = Table(font, "cmap");
        // Kept as a float so that the divisions below do not drop their fractions.
        float unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(head + 18));
        var ascender = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
        // Signed and normally negative, so subtracting it adds the depth below the baseline. An
        // ascender of 900, a descender of -300 and no gap at 1000 units per em give a line height
        // of 1.2 em.
        var descender = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        var lineGap = Math.Max((short)0, BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 8)));
        lineHeightEm = (ascender - descender + lineGap) / unitsPerEm;
        var metrics = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(hhea + 34));

        // Entries are four bytes long and start with the advance. Glyphs past the last entry share
        // its advance: with 100 entries, glyph 250 reads entry 99, at byte 396.
        float AdvanceOf(int glyph) =>
            BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(hmtx + (Math.Min(glyph, metrics - 1) * 4))) / unitsPerEm;

        foreach (var (codepoint, glyph) in Format4(font, cmap))
        {
            advanceEm[codepoint] = AdvanceOf(glyph);
        }

        // Glyph 0 is the font's missing-glyph shape, so characters the font lacks are measured
        // with its width.
        fallbackEm = AdvanceOf(0);
    }

    public float Advance(Rune character, FontAsset? font, float fontSize) =>
        fontSize * (advanceEm.TryGetValue(character.Value, out var em) ? em : fallbackEm);

    public float Measure(ReadOnlySpan<char> text, FontAsset? font, float fontSize) =>
        HeadlessTextMeasurer.SumOfAdvances(this, text, font, fontSize);

    public float LineHeight(FontAsset? font, float fontSize) => fontSize * lineHeightEm;

    private static int Table(byte[] font, string tag)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow a 12-byte header. The tag comes first and the table's
            // offset from the start of the file sits 8 bytes in.
            var record = 12 + (i * 16);
            if (Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            }
        }

        throw new InvalidDataException($"font has no {tag} table");
    }

    // The Unicode BMP subtable (format 4) that every font of ours carries: segments of code points to glyphs.
    private static IEnumerable<(int Codepoint, int Glyph)> Format4(byte[] font, int cmap)
    {
        var subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < subtables; i++)
        {
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + (i * 8) + 4));
            if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset)) != 4)
            {
                continue;
            }

            var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset + 6)) / 2;
            var ends = offset + 14;
            // The extra two bytes skip the padding field between the end codes and the start
            // codes.
            var starts = ends + (segments * 2) + 2;
            var deltas = starts + (segments * 2);
            var ranges = deltas + (segments * 2);
            for (var s = 0; s < segments; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + (s * 2)));
                int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + (s * 2)));
                var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + (s * 2)));
                int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ranges + (s * 2)));
                // 0xFFFF is left out because it only closes the segment list. The counter is an
                // int, so it can pass 0xFFFF without wrapping round.
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph;
                    if (rangeOffset == 0)
                    {
                        // The mapping works modulo 65536: code point 65 with a delta of -29 gives
                        // glyph 36, and the mask brings a negative sum back into range.
                        glyph = (c + delta) & 0xFFFF;
                    }
                    else
                    {
                        // The range offset counts bytes from its own slot in the file, not from
                        // the start of the table, so the slot's position is part of the sum.
                        var at = ranges + (s * 2) + rangeOffset + ((c - start) * 2);
                        glyph = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
                        // A stored 0 means no glyph and must stay 0; adding the delta would turn
                        // it into some unrelated glyph.
                        glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                    }

                    yield return (c, glyph);
                }
            }

            // Only the first format 4 subtable is used. The exception below is reached when none
            // was found, and it surfaces as the constructor enumerates the pairs.
            yield break;
        }

        throw new InvalidDataException("font has no Unicode BMP character map");
    }
}

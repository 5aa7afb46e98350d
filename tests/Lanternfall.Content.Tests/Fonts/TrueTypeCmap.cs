/*
 * Reads a font's bytes just far enough to learn which code points have a glyph. ReadCodepoints
 * finds the cmap table in the font's directory, ReadCmap goes through its subtables, and the two
 * format readers add to one shared set, so the result is the union of the subtables read. Numbers
 * in the file are big-endian, and glyph 0 means "missing", so characters mapped to it are left
 * out.
 */
using System.Buffers.Binary;

namespace Lanternfall.Content.Tests.Fonts;

/// <summary>The characters a TrueType font maps to glyphs, read from its cmap table (formats 4 and 12).</summary>
internal static class TrueTypeCmap
{
    public static HashSet<int> ReadCodepoints(byte[] font)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            // The directory starts after a 12-byte header with 16 bytes per record, so the third
            // record (i = 2) is at 44. The table's file offset is 8 bytes into its record.
            var record = 12 + (i * 16);
            if (font.AsSpan(record, 4).SequenceEqual("cmap"u8))
            {
                return ReadCmap(font, (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)));
            }
        }

        throw new InvalidDataException("font has no cmap table");
    }

    private static HashSet<int> ReadCmap(byte[] font, int cmap)
    {
        var codepoints = new HashSet<int>();
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < count; i++)
        {
            var entry = cmap + 4 + (i * 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(entry));
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 4));
            var format = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset));
            // Platform 0 is Unicode and 3 is Windows; subtables of other platforms or formats are
            // skipped.
            if (platform is 0 or 3 && format == 4)
            {
                ReadFormat4(font, offset, codepoints);
            }
            else if (platform is 0 or 3 && format == 12)
            {
                ReadFormat12(font, offset, codepoints);
            }
        }

        return codepoints;
    }

    private static void ReadFormat4(byte[] font, int table, HashSet<int> codepoints)
    {
        // The field stores twice the segment count, so it is halved.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table + 6)) / 2;
        var ends = table + 14;
        // The extra 2 steps over the padding word between the end codes and the start codes.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + (s * 2)));
            int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + (s * 2)));
            var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + (s * 2)));
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(rangeOffsets + (s * 2)));
            // 0xFFFF belongs to the closing segment and is no character. An int counter can pass
            // 0xFFFF without wrapping.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 65536; character 65 with delta -29 gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // rangeOffset counts bytes from its own place in the array, so the address of
                    // that entry is part of the sum.
                    var at = rangeOffsets + (s * 2) + rangeOffset + ((c - start) * 2);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
                    // A stored 0 stays "missing"; adding delta to it would turn it into a real
                    // glyph.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    codepoints.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(byte[] font, int table, HashSet<int> codepoints)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(table + 12));
        for (var g = 0; g < groups; g++)
        {
            var at = table + 16 + (g * 12);
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 4));
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 8));
            for (var c = start; c <= end; c++)
            {
                // Glyphs rise with the characters, so a group starting at glyph 0 loses its first
                // character and keeps the next ones.
                if (glyph + (uint)(c - start) != 0)
                {
                    codepoints.Add(c);
                }
            }
        }
    }
}

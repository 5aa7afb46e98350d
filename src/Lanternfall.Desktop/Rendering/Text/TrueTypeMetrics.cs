/*
 * Finds the head and hhea tables through the font's table directory and divides their raw font
 * units by units per em, so the results scale by multiplying with a text size. Read throws
 * InvalidDataException when the data is too short or lacks either table; Fallback supplies metrics
 * that need no font data.
 */
using System.Buffers.Binary;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>Vertical metrics of a TrueType font in em units, from its head and hhea tables.</summary>
public readonly record struct TrueTypeMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>Baseline to baseline at line spacing 1.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>What a font without readable tables is laid out with.</summary>
    public static TrueTypeMetrics Fallback => new(0.9f, 0.3f, 0f);

    public static TrueTypeMetrics Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            throw new InvalidDataException("too short for a TrueType font");
        }

        int head = -1, hhea = -1;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        // The second condition stops at the last whole 16-byte record: a 44-byte span holds two,
        // since 12 + 2 * 16 = 44, whatever count the header gives.
        for (var i = 0; i < tables && 12 + ((i + 1) * 16) <= font.Length; i++)
        {
            var record = font[(12 + (i * 16))..];
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            if (record[..4].SequenceEqual("head"u8))
            {
                head = offset;
            }
            else if (record[..4].SequenceEqual("hhea"u8))
            {
                hhea = offset;
            }
        }

        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 10 > font.Length)
        {
            throw new InvalidDataException("font has no head or hhea table");
        }

        float unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        if (unitsPerEm <= 0)
        {
            throw new InvalidDataException("font has no units per em");
        }

        var ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]);
        // The descender is normally negative in the file and is negated into a distance: -512 at
        // 2048 units per em gives 0.25. A negative line gap counts as 0.
        return new TrueTypeMetrics(ascender / unitsPerEm, -descender / unitsPerEm, Math.Max((short)0, lineGap) / unitsPerEm);
    }
}

/*
 * Reads glyph shapes straight from the bytes of a TrueType font. The constructor indexes the
 * tables and reads the global metrics; after that a caller maps a character with GlyphOf, then
 * passes the glyph number to Advance and AddTo. AddTo collects contours through AddContours, which
 * recurses for composite glyphs, and AddContour turns them into lines and quadratic curves on a
 * VectorPath. Offsets are absolute positions in the font array, and numbers are big-endian.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Lanternfall.ArtGen.Imaging;

/// <summary>
/// Glyph outlines of a TrueType font (the bundled one), for pictures that carry lettering: the
/// character map (format 4), simple and composite glyphs of the glyf table, and advance widths.
/// Outlines come back in font units, y up, as quadratic contours.
/// </summary>
public sealed class TrueTypeOutlines
{
    private readonly byte[] font;
    private readonly Dictionary<string, int> tables = new(StringComparer.Ordinal);
    private readonly bool longOffsets;
    private readonly int metricCount;

    public TrueTypeOutlines(byte[] font)
    {
        // The field must be set first, because U16, U32 and S16 read from it; likewise the table
        // directory must be filled before the Table calls below.
        this.font = font;
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            // Directory records start after a 12-byte header and take 16 bytes: the tag, a
            // checksum, the offset at +8 and a length.
            var record = 12 + (i * 16);
            tables[System.Text.Encoding.ASCII.GetString(font, record, 4)] = (int)U32(record + 8);
        }

        UnitsPerEm = U16(Table("head") + 18);
        // Tells whether loca holds 32-bit offsets or 16-bit ones; GlyphData depends on it.
        longOffsets = S16(Table("head") + 50) == 1;
        metricCount = U16(Table("hhea") + 34);
        Ascender = S16(Table("hhea") + 4);
        Descender = S16(Table("hhea") + 6);
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    public int Descender { get; }

    public static TrueTypeOutlines Load(string path) => new(File.ReadAllBytes(path));

    /// <summary>The glyph of a character, or an error naming it when the font lacks it.</summary>
    public int GlyphOf(int codepoint)
    {
        var cmap = Table("cmap");
        var count = U16(cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var entry = cmap + 4 + (i * 8);
            var table = cmap + (int)U32(entry + 4);
            // Accepts Unicode (0) and Windows (3) entries whose subtable has format 4. Glyph 0
            // means missing, so the search goes on with the next entry.
            if (U16(entry) is 0 or 3 && U16(table) == 4 && Format4(table, codepoint) is > 0 and var glyph)
            {
                return glyph;
            }
        }

        throw new InvalidDataException($"the font has no glyph for U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}'");
    }

    /// <summary>
    /// The hmtx table has metricCount full records of 4 bytes; glyphs past them share the last
    /// advance, as in monospaced fonts.
    /// </summary>
    public int Advance(int glyph) => U16(Table("hmtx") + (Math.Min(glyph, metricCount - 1) * 4));

    /// <summary>The glyph's contours (font units, y up), each a closed list of (point, on-curve).</summary>
    public List<List<(Vector2 Point, bool OnCurve)>> Contours(int glyph)
    {
        var contours = new List<List<(Vector2, bool)>>();
        AddContours(glyph, Matrix3x2.Identity, contours, 0);
        return contours;
    }

    /// <summary>Adds a glyph's outline to a path: scale design units per font unit, baseline at (x, y), y down.</summary>
    public void AddTo(VectorPath path, int glyph, float x, float y, float scale)
    {
        foreach (var contour in Contours(glyph))
        {
            AddContour(path, contour, p => new Vector2(x + (p.X * scale), y - (p.Y * scale)));
        }
    }

    private static void AddContour(VectorPath path, List<(Vector2 Point, bool OnCurve)> contour, Func<Vector2, Vector2> place)
    {
        var n = contour.Count;
        // A single point encloses no area, and the start calculation below needs two points when
        // none is on the curve.
        if (n < 2)
        {
            return;
        }

        // Start on a point on the curve; between two control points the curve passes their middle.
        var first = contour.FindIndex(p => p.OnCurve);
        var start = first >= 0 ? contour[first].Point : (contour[0].Point + contour[1].Point) / 2f;
        var begin = first >= 0 ? first : 0;
        var s = place(start);
        path.MoveTo(s.X, s.Y);
        Vector2? control = null;
        // Runs to n inclusive so that the walk comes back to its first point and draws the closing
        // line or curve.
        for (var k = 1; k <= n; k++)
        {
            var (point, on) = contour[(begin + k) % n];
            if (on)
            {
                var end = place(point);
                if (control is { } c)
                {
                    var cp = place(c);
                    path.QuadTo(cp.X, cp.Y, end.X, end.Y);
                }
                else
                {
                    path.LineTo(end.X, end.Y);
                }

                control = null;
            }
            else
            {
                if (control is { } c)
                {
                    // Two control points in a row imply a curve point midway: (0, 100) and (100,
                    // 100) give (50, 100).
                    var mid = place((c + point) / 2f);
                    var cp = place(c);
                    path.QuadTo(cp.X, cp.Y, mid.X, mid.Y);
                }

                control = point;
            }
        }

        // Reached only when no point is on the curve; otherwise the loop ends on the curve point
        // it started from and clears control. The last curve returns to the midpoint used as
        // start.
        if (control is { } last)
        {
            var cp = place(last);
            path.QuadTo(cp.X, cp.Y, s.X, s.Y);
        }
    }

    private void AddContours(int glyph, Matrix3x2 transform, List<List<(Vector2, bool)>> contours, int depth)
    {
        var (offset, length) = GlyphData(glyph);
        // Zero length is a glyph without an outline, such as a space. The depth limit ends the
        // recursion if composites refer to each other in a loop.
        if (length == 0 || depth > 8)
        {
            return;
        }

        var contourCount = S16(offset);
        // A negative count marks a composite glyph. Its component records follow the 10-byte
        // header of count and bounding box.
        if (contourCount >= 0)
        {
            ReadSimple(offset, contourCount, transform, contours);
            return;
        }

        var at = offset + 10;
        while (true)
        {
            var flags = U16(at);
            var component = U16(at + 2);
            at += 4;
            float dx, dy;
            // Bit 0x1 selects 16-bit offsets over signed bytes. The pointer must advance by
            // exactly the size read, or the following scale and components are misread.
            if ((flags & 0x1) != 0)
            {
                dx = S16(at);
                dy = S16(at + 2);
                at += 4;
            }
            else
            {
                dx = (sbyte)font[at];
                dy = (sbyte)font[at + 1];
                at += 2;
            }

            var m = Matrix3x2.Identity;
            if ((flags & 0x8) != 0)
            {
                var scale = F2Dot14(at);
                m = Matrix3x2.CreateScale(scale);
                at += 2;
            }
            else if ((flags & 0x40) != 0)
            {
                m = Matrix3x2.CreateScale(F2Dot14(at), F2Dot14(at + 2));
                at += 4;
            }
            else if ((flags & 0x80) != 0)
            {
                m = new Matrix3x2(F2Dot14(at), F2Dot14(at + 2), F2Dot14(at + 4), F2Dot14(at + 6), 0, 0);
                at += 8;
            }

            m.Translation = new Vector2(dx, dy);
            // With row vectors, m * transform applies the component's own placement first and then
            // its parent's.
            AddContours(component, m * transform, contours, depth + 1);
            if ((flags & 0x20) == 0)
            {
                break;
            }
        }
    }

    private void ReadSimple(int offset, int contourCount, Matrix3x2 transform, List<List<(Vector2, bool)>> contours)
    {
        var ends = new int[contourCount];
        for (var i = 0; i < contourCount; i++)
        {
            ends[i] = U16(offset + 10 + (i * 2));
        }

        // The ends are inclusive point indices, so the last one plus 1 is the number of points in
        // the glyph.
        var points = contourCount == 0 ? 0 : ends[^1] + 1;
        var at = offset + 10 + (contourCount * 2);
        // Skips the hinting instructions: a 2-byte length and that many bytes.
        at += 2 + U16(at);
        var flags = new byte[points];
        for (var i = 0; i < points;)
        {
            var flag = font[at++];
            flags[i++] = flag;
            // Bit 0x8 says the next byte is a repeat count; a count of 3 fills four entries with
            // the same flag.
            if ((flag & 0x8) != 0)
            {
                for (int repeat = font[at++]; repeat > 0 && i < points; repeat--)
                {
                    flags[i++] = flag;
                }
            }
        }

        // The x values of the whole glyph come before the y values, so these two calls must keep
        // their order: the first leaves at where the second starts.
        var xs = Coordinates(flags, ref at, 0x2, 0x10);
        var ys = Coordinates(flags, ref at, 0x4, 0x20);
        var first = 0;
        foreach (var end in ends)
        {
            var contour = new List<(Vector2, bool)>();
            for (var i = first; i <= end; i++)
            {
                contour.Add((Vector2.Transform(new Vector2(xs[i], ys[i]), transform), (flags[i] & 0x1) != 0));
            }

            contours.Add(contour);
            first = end + 1;
        }
    }

    /// <summary>
    /// Sums stored differences into positions, running on across contours. With shortBit set, one
    /// byte gives the size and sameBit its sign (set is plus). Without shortBit, sameBit means
    /// unchanged with nothing stored, and otherwise a signed 16-bit difference follows. Bytes +30
    /// and -10, then an unchanged point, give 30, 20, 20.
    /// </summary>
    private int[] Coordinates(byte[] flags, ref int at, byte shortBit, byte sameBit)
    {
        var values = new int[flags.Length];
        var value = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            var flag = flags[i];
            if ((flag & shortBit) != 0)
            {
                var delta = font[at++];
                value += (flag & sameBit) != 0 ? delta : -delta;
            }
            else if ((flag & sameBit) == 0)
            {
                value += S16(at);
                at += 2;
            }

            values[i] = value;
        }

        return values;
    }

    /// <summary>
    /// The length is the distance to the next glyph's offset, which is why loca is read at glyph +
    /// 1 too. Short offsets are stored halved: 150 means byte 300.
    /// </summary>
    private (int Offset, int Length) GlyphData(int glyph)
    {
        var loca = Table("loca");
        var glyf = Table("glyf");
        int start, end;
        if (longOffsets)
        {
            start = (int)U32(loca + (glyph * 4));
            end = (int)U32(loca + ((glyph + 1) * 4));
        }
        else
        {
            start = U16(loca + (glyph * 2)) * 2;
            end = U16(loca + ((glyph + 1) * 2)) * 2;
        }

        return (glyf + start, end - start);
    }

    private int Format4(int table, int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        var segments = U16(table + 6) / 2;
        var ends = table + 14;
        // The extra 2 bytes skip a padding word between the end codes and the start codes.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first one ending at or after the codepoint
            // is the only candidate; if it starts later, the character is missing.
            if (codepoint > U16(ends + (s * 2)))
            {
                continue;
            }

            var start = U16(starts + (s * 2));
            if (codepoint < start)
            {
                return 0;
            }

            var delta = S16(deltas + (s * 2));
            var rangeOffset = U16(rangeOffsets + (s * 2));
            if (rangeOffset == 0)
            {
                // The sum wraps at 16 bits: codepoint 65 with delta -29 gives glyph 36.
                return (codepoint + delta) & 0xFFFF;
            }

            // The range offset counts from the position of its own word, so that position is part
            // of the address.
            var glyph = U16(rangeOffsets + (s * 2) + rangeOffset + ((codepoint - start) * 2));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private int Table(string tag) => tables.TryGetValue(tag, out var offset) ? offset : throw new InvalidDataException($"the font has no {tag} table");

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    private short S16(int at) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));

    /// <summary>
    /// Signed fixed point with 14 fraction bits: 0x4000 reads as 1 and 0xC000 as -1.
    /// </summary>
    private float F2Dot14(int at) => S16(at) / 16384f;
}

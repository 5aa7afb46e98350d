using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>
/// Rasterises single glyphs of one TrueType font at the atlas size, on any thread (no GPU). The
/// font file stays in native memory for the run; only the codepoints the font ships are drawn.
/// </summary>
internal sealed unsafe class GlyphRasterizer : IDisposable
{
    private readonly byte* data;
    private readonly int length;
    private readonly HashSet<int>? shipped;

    public GlyphRasterizer(byte[] file, int[]? codepoints, int size)
    {
        length = file.Length;
        data = (byte*)NativeMemory.Alloc((nuint)length);
        file.CopyTo(new Span<byte>(data, length));
        shipped = codepoints is null ? null : new HashSet<int>(codepoints);
        Size = size;
    }

    public int Size { get; }

    /// <summary>Whether the font holds the codepoint (printable ASCII only when it has no list).</summary>
    public bool Ships(int codepoint) => shipped?.Contains(codepoint) ?? (codepoint >= 32 && codepoint < 127);

    /// <summary>Rasterises a codepoint into the atlas; false when the atlas is full or the font cannot draw it.</summary>
    public bool TryRasterize(int codepoint, GlyphAtlas atlas, int padding, out GlyphEntry entry)
    {
        entry = default;
        var glyphs = Raylib.LoadFontData(data, length, Size, &codepoint, 1, FontType.Default);
        if (glyphs == null)
        {
            return false;
        }

        try
        {
            var info = glyphs[0];
            var w = info.Image.Width;
            var h = info.Image.Height;
            if (!atlas.TryPlace(w, h, padding, out var x, out var y))
            {
                return false;
            }

            if (info.Image.Data != null)
            {
                atlas.Write(x, y, w, h, (byte*)info.Image.Data);
            }

            entry = new GlyphEntry(x, y, w, h, info.OffsetX, info.OffsetY, info.AdvanceX);
            return true;
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, 1);
        }
    }

    public void Dispose() => NativeMemory.Free(data);
}

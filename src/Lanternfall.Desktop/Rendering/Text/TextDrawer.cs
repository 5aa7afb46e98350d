/*
 * Turns each visible character into a textured quad: FontLibrary picks the font, GlyphOf finds or
 * rasterises the glyph, and Geometry.RectQuad receives its rectangle, atlas coordinates, pivot and
 * rotation. The pen starts at each line's origin and moves right by the glyph advances. Line
 * starts and the visible limit both count UTF-16 chars.
 */
using System.Numerics;
using System.Text;
using Lanternfall.Engine.Interface;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>
/// Draws laid-out text lines glyph by glyph from the font atlas. It walks each line's characters
/// directly (Raylib's string calls marshal a new buffer every time), so unchanged text costs no memory.
/// </summary>
internal sealed class TextDrawer
{
    private readonly FontLibrary fonts;

    public TextDrawer(FontLibrary fonts)
    {
        this.fonts = fonts;
    }

    public void Draw(in InterfaceDrawCommand command, Color color)
    {
        var text = command.Text;
        if (text is null)
        {
            return;
        }

        var font = fonts.For(command.Font);
        // Scales atlas pixels to the drawn size: a font size of 24 over a base size of 48 gives
        // 0.5.
        var k = command.FontSize / font.BaseSize;
        var padding = font.Padding;
        var radians = command.Rotation * MathF.PI / 180f;
        var sin = MathF.Sin(radians);
        var cos = MathF.Cos(radians);
        var rect = command.Rect;
        var lines = text.Lines;
        var visible = text.VisibleCharacters;
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            // A negative limit shows everything. Returning here relies on lines being in order of
            // Start.
            if (visible >= 0 && line.Start >= visible)
            {
                return;
            }

            var penX = rect.X + (line.Origin.X * command.Scale.X);
            var top = rect.Y + (line.Origin.Y * command.Scale.Y);
            var content = line.Content.AsSpan();
            var i = 0;
            // With Start 10 and a limit of 12, this line draws its first two chars.
            while (i < content.Length && (visible < 0 || line.Start + i < visible))
            {
                Rune.DecodeFromUtf16(content[i..], out var rune, out var used);
                i += Math.Max(1, used);
                var glyph = font.GlyphOf(rune.Value);
                var info = font.Glyph(glyph);
                if (!Rune.IsWhiteSpace(rune) && info.Width > 0f)
                {
                    // Read after the lookup: a new glyph may have grown the atlas.
                    var atlas = font.Texture;
                    var texW = (float)atlas.Width;
                    var texH = (float)atlas.Height;
                    // The quad takes in the padding on each side, matching the texture coordinates
                    // below.
                    var x0 = penX + ((info.OffsetX - padding) * k);
                    // Y points up while OffsetY runs down: offset 10, padding 4 and k 0.5 put the
                    // upper edge 3 below top.
                    var y1 = top - ((info.OffsetY - padding) * k);
                    var w = (info.Width + (2 * padding)) * k;
                    var h = (info.Height + (2 * padding)) * k;
                    var uvMin = new Vector2((info.X - padding) / texW, (info.Y - padding) / texH);
                    var uvMax = new Vector2((info.X + info.Width + padding) / texW, (info.Y + info.Height + padding) / texH);
                    Geometry.RectQuad(atlas.Id, new Lanternfall.Engine.Mathematics.Rect(x0, y1 - h, w, h), command.Pivot, sin, cos, uvMin, uvMax, color);
                }

                // Whitespace draws no quad but still moves the pen.
                penX += font.Advance(glyph, command.FontSize);
            }
        }
    }
}

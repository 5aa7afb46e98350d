/*
 * Turns a world's interface draw commands into scissored, optionally shaded quads and text. Each
 * Draw call loads one reused command list, then takes every command through the same steps: set
 * the scissor, begin the material's shading, draw text or an image, end the shading. DrawImage
 * works out texture, texture coordinates and rotation, then picks a plain, sliced, linear or
 * radial shape. The open scissor is remembered from command to command and closed when the call
 * ends. Geometry.ScreenHeight and Geometry.Viewport must describe the current target beforehand,
 * because flipping and clipping read them.
 */
using System.Numerics;
using Lanternfall.Desktop.Rendering.Shaders;
using Lanternfall.Desktop.Rendering.Text;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Runtime;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Rect = Lanternfall.Engine.Mathematics.Rect;

namespace Lanternfall.Desktop.Rendering;

/// <summary>
/// Draws the interface kit's draw list: plain areas, simple, nine-sliced and filled images, and
/// texts, each turned about its pivot and cut to its clip rectangle by scissoring.
/// </summary>
internal sealed class InterfaceRenderer
{
    private readonly List<InterfaceDrawCommand> commands = new();
    private readonly TextureCache textures;
    private readonly TextDrawer text;
    private readonly MaterialShading shading;
    /// <summary>
    /// Scratch space that each radial fill overwrites; its points mean something only within one
    /// DrawRadial call.
    /// </summary>
    private readonly Vector2[] outline = new Vector2[RadialFill.MaxPoints];
    /// <summary>
    /// True while a Raylib scissor is open; the rectangle in scissor counts only then.
    /// </summary>
    private bool scissoring;
    private Rect scissor;

    public InterfaceRenderer(TextureCache textures, FontLibrary fonts, MaterialShading shading)
    {
        this.textures = textures;
        this.shading = shading;
        text = new TextDrawer(fonts);
    }

    public int CommandCount => commands.Count;

    public void Draw(World world) => Draw(world, int.MinValue, int.MaxValue);

    /// <summary>Draws the root canvases whose sort order lies in [from, to).</summary>
    public void Draw(World world, int fromSortOrder, int toSortOrder)
    {
        // The half-open range lets a frame be split without overlap: with a split at 100, order 99
        // belongs to the first call and order 100 to the second.
        InterfaceDrawList.Fill(world, commands, fromSortOrder, toSortOrder);
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            Clip(command);
            var color = Geometry.ToRaylib(command.Color);
            var shaded = shading.Begin(command.Material);
            if (command.Kind == InterfaceDrawKind.Text)
            {
                text.Draw(command, color);
            }
            else
            {
                DrawImage(command, color);
            }

            if (shaded)
            {
                shading.End();
            }
        }

        // Without this the last command's scissor would also cut whatever is drawn after the
        // interface.
        EndClip();
    }

    private void DrawImage(in InterfaceDrawCommand c, Color color)
    {
        // With no sprite, a solid one or one without a path, Raylib's white default texture stays
        // in use, so the command's colour shows unchanged.
        var textureId = Rlgl.GetTextureIdDefault();
        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        var sprite = c.Sprite;
        if (sprite is { IsSolid: false, TexturePath: { } path })
        {
            // An image whose texture can't be had is left out of this frame; Draw still ends the
            // shading it began.
            if (!textures.TryGet(path, out var texture))
            {
                return;
            }

            textureId = texture.Id;
            var r = sprite.Rect;
            float w = texture.Width, h = texture.Height;
            // Sprite rectangles count y from the picture's bottom, v from its top. In a texture
            // 100 high, y 20 to 60 becomes v 0.4 to 0.8.
            uvMin = new Vector2(r.XMin / w, (h - r.YMax) / h);
            uvMax = new Vector2(r.XMax / w, (h - r.YMin) / h);
        }

        // Swapping u mirrors the picture while the rectangle stays put; widths in u computed later
        // turn negative and still interpolate correctly.
        if (c.FlipX)
        {
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        }

        var radians = c.Rotation * MathF.PI / 180f;
        var sin = MathF.Sin(radians);
        var cos = MathF.Cos(radians);
        switch (c.ImageType)
        {
            // Order matters: the radial case must precede the general Filled one. A sliced image
            // without a sprite or borders falls through to the plain quad.
            case ImageType.Sliced when sprite is not null && !sprite.Border.IsNone:
                DrawSliced(c, sprite, textureId, uvMin, uvMax, sin, cos, color);
                break;
            case ImageType.Filled when c.FillMethod == FillMethod.Radial360:
                DrawRadial(c, textureId, uvMin, uvMax, sin, cos, color);
                break;
            case ImageType.Filled:
                DrawLinearFill(c, textureId, uvMin, uvMax, sin, cos, color);
                break;
            default:
                Geometry.RectQuad(textureId, c.Rect, c.Pivot, sin, cos, uvMin, uvMax, color);
                break;
        }
    }

    /// <summary>
    /// Trims rectangle and texture coordinates by the same fraction, so the picture is uncovered
    /// rather than squashed. At 0 the rectangle has no area and RectQuad skips it.
    /// </summary>
    private static void DrawLinearFill(in InterfaceDrawCommand c, uint texture, Vector2 uvMin, Vector2 uvMax, float sin, float cos, Color color)
    {
        var r = c.Rect;
        var t = Math.Clamp(c.FillAmount, 0f, 1f);
        if (c.FillMethod == FillMethod.Horizontal)
        {
            var width = r.Width * t;
            var du = (uvMax.X - uvMin.X) * t;
            if (c.FillOrigin == 1)
            {
                // Filling from the right: width 200 at 0.25 leaves the last 50 pixels, and an
                // unflipped full picture shows u 0.75 to 1.
                r = new Rect(r.XMax - width, r.Y, width, r.Height);
                uvMin = new Vector2(uvMax.X - du, uvMin.Y);
            }
            else
            {
                r = new Rect(r.X, r.Y, width, r.Height);
                uvMax = new Vector2(uvMin.X + du, uvMax.Y);
            }
        }
        else
        {
            // Every fill method other than Horizontal and Radial360 ends up here as a vertical
            // fill.
            var height = r.Height * t;
            var dv = (uvMax.Y - uvMin.Y) * t;
            if (c.FillOrigin == 1)
            {
                // From the top: the top of the picture is uvMin.Y.
                r = new Rect(r.X, r.YMax - height, r.Width, height);
                uvMax = new Vector2(uvMax.X, uvMin.Y + dv);
            }
            else
            {
                r = new Rect(r.X, r.Y, r.Width, height);
                // From the bottom, where v is largest: a quarter of a full picture keeps v 0.75 to
                // 1.
                uvMin = new Vector2(uvMin.X, uvMax.Y - dv);
            }
        }

        // The pivot is still the whole image's, so a turned bar doesn't shift as its amount
        // changes.
        Geometry.RectQuad(texture, r, c.Pivot, sin, cos, uvMin, uvMax, color);
    }

    private void DrawRadial(in InterfaceDrawCommand c, uint texture, Vector2 uvMin, Vector2 uvMax, float sin, float cos, Color color)
    {
        // A quarter fill gives 20 points: the centre, 18 steps and the closing point. An empty
        // fill gives 0 and draws nothing.
        var n = RadialFill.Outline(c.FillAmount, c.FillOrigin, c.FillClockwise, outline);
        if (n < 3)
        {
            return;
        }

        var r = c.Rect;
        var pivot = c.Pivot;
        // n points make n - 2 triangles of four vertices each, 288 for a full circle. Room is
        // reserved before the quads begin, so the batch needn't be flushed in the middle of them.
        Rlgl.CheckRenderBatchLimit((n - 2) * 4);
        Geometry.BeginQuads(texture);
        var centre = Point(outline[0]);
        for (var i = 1; i < n - 1; i++)
        {
            var a = Point(outline[i]);
            var b = Point(outline[i + 1]);
            Geometry.Triangle(centre.Position, centre.Uv, a.Position, a.Uv, b.Position, b.Uv, color);
        }

        Geometry.End();

        (Vector2 Position, Vector2 Uv) Point(Vector2 unit)
        {
            // The outline is stretched from the unit square, so its corners land on the
            // rectangle's corners even when that isn't square. Position grows upwards with unit.Y
            // while v shrinks.
            var p = new Vector2(r.X + (unit.X * r.Width), r.Y + (unit.Y * r.Height));
            var uv = new Vector2(uvMin.X + ((uvMax.X - uvMin.X) * unit.X), uvMax.Y - ((uvMax.Y - uvMin.Y) * unit.Y));
            return (Geometry.Rotate(p, pivot, sin, cos), uv);
        }
    }

    /// <summary>
    /// Cuts the image into nine cells: corners keep their border size, edges stretch along one axis
    /// and the middle along both.
    /// </summary>
    private static void DrawSliced(in InterfaceDrawCommand c, Sprite sprite, uint texture, Vector2 uvMin, Vector2 uvMax, float sin, float cos, Color color)
    {
        var r = c.Rect;
        var border = sprite.Border;
        // A sprite with twice the reference pixels per unit gets borders half as thick.
        var unitsPerPixel = Lanternfall.Engine.Interface.Image.ReferencePixelsPerUnit / sprite.PixelsPerUnit;
        var left = border.Left * unitsPerPixel * c.Scale.X;
        var right = border.Right * unitsPerPixel * c.Scale.X;
        var bottom = border.Bottom * unitsPerPixel * c.Scale.Y;
        var top = border.Top * unitsPerPixel * c.Scale.Y;

        // Borders wider than the rectangle shrink together, as the kit lays them out.
        if (left + right > r.Width && left + right > 0f)
        {
            // Borders of 30 and 10 in a width of 20 become 15 and 5, keeping their ratio and
            // leaving no middle column.
            var s = r.Width / (left + right);
            left *= s;
            right *= s;
        }

        if (bottom + top > r.Height && bottom + top > 0f)
        {
            var s = r.Height / (bottom + top);
            bottom *= s;
            top *= s;
        }

        Span<float> xs = [r.XMin, r.XMin + left, r.XMax - right, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + bottom, r.YMax - top, r.YMax];
        // Texture coordinates per picture pixel. The cuts in the picture use the unscaled borders,
        // so a shrunken border still shows its whole artwork.
        var du = (uvMax.X - uvMin.X) / sprite.Rect.Width;
        var dv = (uvMax.Y - uvMin.Y) / sprite.Rect.Height;
        Span<float> us = [uvMin.X, uvMin.X + (border.Left * du), uvMax.X - (border.Right * du), uvMax.X];
        Span<float> vs = [uvMax.Y, uvMax.Y - (border.Bottom * dv), uvMin.Y + (border.Top * dv), uvMin.Y];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var cell = new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]);
                // ys rises while vs falls, so the cell's upper edge, y + 1, supplies the smaller
                // v. RectQuad drops cells without area.
                Geometry.RectQuad(texture, cell, c.Pivot, sin, cos, new Vector2(us[x], vs[y + 1]), new Vector2(us[x + 1], vs[y]), color);
            }
        }
    }

    private void Clip(in InterfaceDrawCommand c)
    {
        if (!c.HasClip)
        {
            EndClip();
            return;
        }

        // Neighbouring commands with the same clip share one scissor, which spares a batch flush
        // for each.
        if (scissoring && scissor == c.ClipRect)
        {
            return;
        }

        scissoring = true;
        scissor = c.ClipRect;
        var r = c.ClipRect;
        // Scissors count from the window's top-left: with a screen height of 1000, a clip from y
        // 100 to 300 starts 700 below the viewport's top. Raylib flushes queued quads first, so
        // they keep the previous cut.
        Raylib.BeginScissorMode(
            Geometry.Viewport.Left + (int)MathF.Floor(r.X),
            Geometry.Viewport.Top + (int)MathF.Floor(Geometry.ScreenHeight - r.YMax),
            (int)MathF.Ceiling(r.Width),
            (int)MathF.Ceiling(r.Height));
    }

    /// <summary>
    /// Does nothing when no scissor is open, so it can be called for each unclipped command.
    /// </summary>
    private void EndClip()
    {
        if (scissoring)
        {
            scissoring = false;
            Raylib.EndScissorMode();
        }
    }
}

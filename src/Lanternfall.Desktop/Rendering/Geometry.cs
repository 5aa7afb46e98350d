using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Rect = Lanternfall.Engine.Mathematics.Rect;

namespace Lanternfall.Desktop.Rendering;

/// <summary>
/// Textured triangles and quads through Raylib's batch. Points come in screen pixels with y up and
/// are flipped here; texture coordinates are 0..1 with v down, as GPU textures are stored.
/// </summary>
internal static class Geometry
{
    public static int ScreenHeight { get; set; }

    /// <summary>Where the drawn screen sits in the window; scissor rectangles are given in window pixels.</summary>
    public static Window.Letterbox Viewport { get; set; }

    public static Vector2 Flip(Vector2 p) => new(p.X, ScreenHeight - p.Y);

    /// <summary>Turns a point by degrees counter-clockwise about a pivot (y up).</summary>
    public static Vector2 Rotate(Vector2 p, Vector2 pivot, float sin, float cos)
    {
        var d = p - pivot;
        return new Vector2(pivot.X + (d.X * cos) - (d.Y * sin), pivot.Y + (d.X * sin) + (d.Y * cos));
    }

    /// <summary>
    /// Starts quads with a texture. Everything is drawn as quads: Raylib's batch gives a new draw
    /// call its default texture whenever the primitive kind changes, so mixing kinds loses textures.
    /// </summary>
    public static void BeginQuads(uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One vertex inside a Begin/End pair.</summary>
    public static void Vertex(Vector2 screen, Vector2 uv, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        var p = Flip(screen);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>A triangle inside a BeginQuads/End pair (its last corner doubled).</summary>
    public static void Triangle(Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, Color color)
    {
        Vertex(a, uvA, color);
        Vertex(b, uvB, color);
        Vertex(c, uvC, color);
        Vertex(c, uvC, color);
    }

    /// <summary>A quad: corners bottom-left, bottom-right, top-right, top-left.</summary>
    public static void Quad(uint texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        BeginQuads(texture);
        // uv y grows downwards: the top edge of the picture is uvMin.Y.
        var uvBl = new Vector2(uvMin.X, uvMax.Y);
        var uvBr = new Vector2(uvMax.X, uvMax.Y);
        var uvTr = new Vector2(uvMax.X, uvMin.Y);
        var uvTl = new Vector2(uvMin.X, uvMin.Y);
        Vertex(tl, uvTl, color);
        Vertex(bl, uvBl, color);
        Vertex(br, uvBr, color);
        Vertex(tr, uvTr, color);
        End();
    }

    /// <summary>An axis-aligned rectangle of a turned frame: rect and pivot in screen pixels, y up.</summary>
    public static void RectQuad(uint texture, Rect rect, Vector2 pivot, float sin, float cos, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        Quad(
            texture,
            Rotate(new Vector2(rect.XMin, rect.YMin), pivot, sin, cos),
            Rotate(new Vector2(rect.XMax, rect.YMin), pivot, sin, cos),
            Rotate(new Vector2(rect.XMax, rect.YMax), pivot, sin, cos),
            Rotate(new Vector2(rect.XMin, rect.YMax), pivot, sin, cos),
            uvMin,
            uvMax,
            color);
    }

    /// <summary>
    /// Paints the whole screen. Used instead of a clear: on software GL a clear waits for the previous
    /// frame to finish rasterising, which would stall submission; a quad just joins the batch.
    /// </summary>
    public static void FillScreen(Color color, int width, int height) =>
        RectQuad(Rlgl.GetTextureIdDefault(), new Rect(0, 0, width, height), Vector2.Zero, 0f, 1f, Vector2.Zero, Vector2.One, color);

    public static Color ToRaylib(Lanternfall.Engine.Mathematics.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));
}

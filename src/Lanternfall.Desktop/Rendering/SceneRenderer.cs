/*
 * Projects each camera's sprites to screen pixels on the CPU and queues them as textured quads.
 * Build must run before Draw in a frame: it loads the draw list and sets Background, which the
 * caller paints before Draw. Draw then follows the list's camera order, and DrawSprite splits each
 * sprite into cells, placing their corners with Project and their texture coordinates with Uv. The
 * height passed to Draw must equal Geometry.ScreenHeight, which flips y for each vertex.
 */
using System.Numerics;
using Lanternfall.Desktop.Rendering.Shaders;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Runtime;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Lanternfall.Desktop.Rendering;

/// <summary>
/// Draws what each camera sees, lower depth first: sprite quads projected through the camera's
/// matrices. Quads under a perspective camera are split into a grid so their pictures bend only a little.
/// </summary>
internal sealed class SceneRenderer
{
    /// <summary>
    /// Cells per side under a perspective camera. Vertices reach the GPU already divided by depth,
    /// so texture coordinates run linearly across each cell; smaller cells keep that error small.
    /// </summary>
    private const int PerspectiveGrid = 6;

    private readonly DrawList drawList = new();
    private readonly TextureCache textures;
    private readonly MaterialShading shading;

    public SceneRenderer(TextureCache textures, MaterialShading shading)
    {
        this.textures = textures;
        this.shading = shading;
    }

    /// <summary>The clear colour of the first camera that clears, if any.</summary>
    public Color? Background { get; private set; }

    public void Build(World world)
    {
        DrawListBuilder.Build(world, drawList);
        Background = null;
        var cameras = drawList.Cameras;
        // Only the first camera in the list counts here. If it doesn't clear to a colour,
        // Background stays null and the caller chooses its own.
        if (cameras.Count > 0 && cameras[0].ClearFlags == CameraClearFlags.SolidColor)
        {
            Background = Geometry.ToRaylib(cameras[0].ClearColor);
        }
    }

    public void Draw(int width, int height)
    {
        var cameras = drawList.Cameras;
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            // A later camera's clear covers everything drawn by those before it. The first is
            // skipped because its colour is already painted as Background.
            if (c > 0 && camera.ClearFlags == CameraClearFlags.SolidColor)
            {
                Geometry.FillScreen(Geometry.ToRaylib(camera.ClearColor), width, height);
            }

            // System.Numerics multiplies row vectors from the left, so the matrices stand in the
            // order they apply: world, view, projection.
            var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
            var sprites = camera.Sprites;
            for (var i = 0; i < sprites.Count; i++)
            {
                DrawSprite(sprites[i], viewProjection, camera.Orthographic, width, height);
            }
        }
    }

    private void DrawSprite(in SpriteDrawItem item, Matrix4x4 viewProjection, bool orthographic, int width, int height)
    {
        var sprite = item.Sprite;
        var texture = Rlgl.GetTextureIdDefault();
        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        if (!sprite.IsSolid && sprite.TexturePath is { } path)
        {
            // Leaves before the shading begins, so there is nothing to end.
            if (!textures.TryGet(path, out var t))
            {
                return;
            }

            texture = t.Id;
            var r = sprite.Rect;
            // Turns y up into v down: in a texture 256 high, y 0 to 64 becomes v 0.75 to 1.
            uvMin = new Vector2(r.XMin / t.Width, (t.Height - r.YMax) / t.Height);
            uvMax = new Vector2(r.XMax / t.Width, (t.Height - r.YMin) / t.Height);
        }

        if (item.FlipX)
        {
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        }

        if (item.FlipY)
        {
            (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        }

        var shaded = shading.Begin(item.Material);
        var color = Geometry.ToRaylib(item.Color);
        var matrix = item.WorldMatrix * viewProjection;
        var local = item.LocalRect;
        var cells = orthographic ? 1 : PerspectiveGrid;
        // Reserves the whole grid before the quads begin: 4 vertices for an orthographic sprite,
        // 144 for 6 by 6 cells.
        Rlgl.CheckRenderBatchLimit(cells * cells * 4);
        Geometry.BeginQuads(texture);
        for (var y = 0; y < cells; y++)
        {
            for (var x = 0; x < cells; x++)
            {
                float s0 = (float)x / cells, s1 = (float)(x + 1) / cells;
                float t0 = (float)y / cells, t1 = (float)(y + 1) / cells;
                // One corner behind the camera drops the whole cell, so a sprite crossing the
                // camera's plane loses only the cells that reach behind it. Testing all four first
                // also keeps incomplete quads out of the batch.
                if (!Project(local, s0, t0, matrix, width, height, out var bl)
                    || !Project(local, s1, t0, matrix, width, height, out var br)
                    || !Project(local, s1, t1, matrix, width, height, out var tr)
                    || !Project(local, s0, t1, matrix, width, height, out var tl))
                {
                    continue;
                }

                var uvBl = Uv(uvMin, uvMax, s0, t0);
                var uvBr = Uv(uvMin, uvMax, s1, t0);
                var uvTr = Uv(uvMin, uvMax, s1, t1);
                var uvTl = Uv(uvMin, uvMax, s0, t1);
                Geometry.Vertex(tl, uvTl, color);
                Geometry.Vertex(bl, uvBl, color);
                Geometry.Vertex(br, uvBr, color);
                Geometry.Vertex(tr, uvTr, color);
            }
        }

        Geometry.End();
        if (shaded)
        {
            shading.End();
        }
    }

    /// <summary>
    /// t runs upwards from the sprite's bottom, so t = 0 gives uvMax.Y, the lower edge of the
    /// picture.
    /// </summary>
    private static Vector2 Uv(Vector2 uvMin, Vector2 uvMax, float s, float t) =>
        new(uvMin.X + ((uvMax.X - uvMin.X) * s), uvMax.Y - ((uvMax.Y - uvMin.Y) * t));

    /// <summary>A point of the sprite's rectangle to screen pixels (y up); false when it lies behind the camera.</summary>
    private static bool Project(Engine.Mathematics.Rect local, float s, float t, Matrix4x4 matrix, int width, int height, out Vector2 screen)
    {
        var p = new Vector4(local.X + (local.Width * s), local.Y + (local.Height * t), 0f, 1f);
        var clip = Vector4.Transform(p, matrix);
        // The threshold also keeps the division below away from zero.
        if (clip.W <= 1e-5f)
        {
            screen = default;
            return false;
        }

        // Maps -1..1 to 0..size: at width 1000, a divided x of 0.5 lands on pixel 750. Values
        // beyond that range stay as they are and fall off screen.
        screen = new Vector2(((clip.X / clip.W) + 1f) * 0.5f * width, ((clip.Y / clip.W) + 1f) * 0.5f * height);
        return true;
    }
}

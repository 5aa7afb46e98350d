using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Video;
using Raylib_cs;

namespace Lanternfall.Desktop.Rendering;

/// <summary>
/// GPU textures by texture path: content pictures load once and stay; render textures are
/// uploaded again only when their content version changes. A picture that fails is reported once.
/// </summary>
internal sealed unsafe class TextureCache
{
    private readonly Dictionary<string, Texture2D> files = new(StringComparer.Ordinal);
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private readonly Dictionary<RenderTexture, Uploaded> surfaces = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> released = new();

    public bool TryGet(string texturePath, out Texture2D texture)
    {
        if (files.TryGetValue(texturePath, out texture))
        {
            return true;
        }

        if (texturePath.StartsWith(RenderTexture.PathPrefix, StringComparison.Ordinal))
        {
            var surface = RenderTexture.Find(texturePath);
            if (surface is null)
            {
                texture = default;
                return false;
            }

            return TryGetSurface(surface, out texture);
        }

        if (failed.Contains(texturePath))
        {
            return false;
        }

        return Load(texturePath, out texture);
    }

    public bool TryGetSurface(RenderTexture surface, out Texture2D texture)
    {
        if (!surfaces.TryGetValue(surface, out var up))
        {
            var blank = Raylib.GenImageColor(surface.Width, surface.Height, new Color(0, 0, 0, 0));
            up = new Uploaded { Texture = Raylib.LoadTextureFromImage(blank), Version = -1 };
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(up.Texture, TextureFilter.Bilinear);
            surfaces[surface] = up;
        }

        if (up.Version != surface.Version)
        {
            up.Version = surface.Version;
            Upload(surface, up.Texture);
        }

        texture = up.Texture;
        return surface.FramePath is not null || surface.HasPixels;
    }

    /// <summary>Drops the GPU copies of render textures that were released.</summary>
    public void Sweep()
    {
        foreach (var (surface, up) in surfaces)
        {
            if (surface.IsReleased)
            {
                Raylib.UnloadTexture(up.Texture);
                released.Add(surface);
            }
        }

        foreach (var s in released)
        {
            surfaces.Remove(s);
        }

        released.Clear();
    }

    public void UnloadAll()
    {
        foreach (var t in files.Values)
        {
            Raylib.UnloadTexture(t);
        }

        foreach (var up in surfaces.Values)
        {
            Raylib.UnloadTexture(up.Texture);
        }

        files.Clear();
        surfaces.Clear();
    }

    private bool Load(string texturePath, out Texture2D texture)
    {
        texture = default;
        string full;
        try
        {
            full = ContentPaths.Resolve(texturePath);
        }
        catch (ArgumentException e)
        {
            failed.Add(texturePath);
            Log.Error($"Texture: {e.Message}");
            return false;
        }

        if (!File.Exists(full))
        {
            failed.Add(texturePath);
            Log.Error($"Texture: \"{texturePath}\" was not found under the content folder");
            return false;
        }

        texture = Raylib.LoadTexture(full);
        if (texture.Id == 0)
        {
            failed.Add(texturePath);
            Log.Error($"Texture: cannot load \"{texturePath}\"");
            return false;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        files[texturePath] = texture;
        return true;
    }

    private static void Upload(RenderTexture surface, Texture2D texture)
    {
        if (surface.FramePath is { } path)
        {
            var image = Raylib.LoadImage(path);
            if (image.Data == null)
            {
                Log.Error($"Video: cannot load frame \"{path}\"");
                return;
            }

            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            if (image.Width != texture.Width || image.Height != texture.Height)
            {
                Raylib.ImageResize(ref image, texture.Width, texture.Height);
            }

            Raylib.UpdateTexture(texture, image.Data);
            Raylib.UnloadImage(image);
            return;
        }

        if (surface.HasPixels)
        {
            fixed (byte* pixels = surface.Pixels)
            {
                Raylib.UpdateTexture(texture, pixels);
            }
        }
    }

    private sealed class Uploaded
    {
        public Texture2D Texture;
        public int Version;
    }
}

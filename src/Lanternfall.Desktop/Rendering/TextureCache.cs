/*
 * Turns texture paths and render textures into GPU textures, and owns those textures until they
 * are dropped. A content path moves from a pending decode, or straight from disk, into the loaded
 * set or the failed set, and both lookups and prefetches consult these sets first. Render textures
 * follow a separate route, keyed by object and refreshed by version. Decoding may run on worker
 * threads, but the GPU calls run on the caller's thread, which must hold the graphics context.
 */
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Video;
using Raylib_cs;

namespace Lanternfall.Desktop.Rendering;

/// <summary>
/// GPU textures by texture path: content pictures are decoded on worker threads ahead of use when
/// asked (<see cref="Prefetch"/>), uploaded one a frame once decoded, and kept while a scene uses
/// them; render textures are uploaded again only when their content version changes. A picture that
/// fails is reported once.
/// </summary>
internal sealed unsafe class TextureCache
{
    private readonly Dictionary<string, Texture2D> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Image>> decoding = new(StringComparer.Ordinal);
    /// <summary>
    /// Scratch list for KeepOnly, reused between calls and empty outside it.
    /// </summary>
    private readonly List<string> dropped = new();
    /// <summary>
    /// Paths are only ever added here, so a failed picture is neither retried nor logged again.
    /// </summary>
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by object identity, so two render textures never share a GPU copy, however they
    /// compare.
    /// </summary>
    private readonly Dictionary<RenderTexture, Uploaded> surfaces = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> released = new();

    /// <summary>
    /// Returns at once for a loaded picture; otherwise it may block on a decode or a disk read. On
    /// false the texture is default, except for a render texture without content, which yields its
    /// blank one.
    /// </summary>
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

        // Removing the entry first hands the image to this call alone, so UploadOneDecoded cannot
        // upload and free it a second time.
        if (decoding.Remove(texturePath, out var pending))
        {
            // Needed now: whatever is left of its decoding is waited for.
            return Upload(texturePath, pending.GetAwaiter().GetResult(), out texture);
        }

        return Load(texturePath, out texture);
    }

    /// <summary>Starts decoding a content picture on a worker thread unless it is loaded or on its way.</summary>
    public void Prefetch(string texturePath)
    {
        if (files.ContainsKey(texturePath) || decoding.ContainsKey(texturePath) || failed.Contains(texturePath)
            || texturePath.StartsWith(RenderTexture.PathPrefix, StringComparison.Ordinal))
        {
            return;
        }

        string full;
        try
        {
            full = ContentPaths.Resolve(texturePath);
        }
        catch (ArgumentException)
        {
            // Reported when the picture is first drawn.
            return;
        }

        if (File.Exists(full))
        {
            // Only the decode into main memory runs on the worker; the GPU upload waits for TryGet
            // or UploadOneDecoded.
            decoding[texturePath] = Task.Run(() => Raylib.LoadImage(full));
        }
    }

    /// <summary>Uploads one picture whose decoding has finished, so uploads spread over frames.</summary>
    public void UploadOneDecoded()
    {
        foreach (var (path, task) in decoding)
        {
            if (task.IsCompleted)
            {
                // Changing the dictionary inside the loop works because the method returns before
                // the enumerator advances.
                decoding.Remove(path);
                Upload(path, task.GetAwaiter().GetResult(), out _);
                return;
            }
        }
    }

    /// <summary>Releases the content pictures outside <paramref name="used"/> (a scene that closed used them).</summary>
    public void KeepOnly(HashSet<string> used)
    {
        foreach (var (path, texture) in files)
        {
            if (!used.Contains(path))
            {
                Raylib.UnloadTexture(texture);
                dropped.Add(path);
            }
        }

        foreach (var path in dropped)
        {
            files.Remove(path);
        }

        dropped.Clear();
    }

    /// <summary>
    /// Creates a transparent texture of the surface's size on first use, then refills that same
    /// texture whenever the version differs from the one last uploaded.
    /// </summary>
    public bool TryGetSurface(RenderTexture surface, out Texture2D texture)
    {
        if (!surfaces.TryGetValue(surface, out var up))
        {
            var blank = Raylib.GenImageColor(surface.Width, surface.Height, new Color(0, 0, 0, 0));
            // Version -1 differs from any version of 0 or more, so the first call goes on to
            // upload.
            up = new Uploaded { Texture = Raylib.LoadTextureFromImage(blank), Version = -1 };
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(up.Texture, TextureFilter.Bilinear);
            surfaces[surface] = up;
        }

        if (up.Version != surface.Version)
        {
            // Recorded before the upload, so a frame that cannot be loaded is logged once per
            // version and not on every draw; the previous picture stays meanwhile.
            up.Version = surface.Version;
            Upload(surface, up.Texture);
        }

        texture = up.Texture;
        // False tells the caller there is nothing to draw yet, although the blank texture exists.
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

    /// <summary>
    /// Waits for pending decodes, because their images live in native memory that the garbage
    /// collector does not free. Must run while the graphics context still exists.
    /// </summary>
    public void UnloadAll()
    {
        foreach (var task in decoding.Values)
        {
            var image = task.GetAwaiter().GetResult();
            if (image.Data != null)
            {
                Raylib.UnloadImage(image);
            }
        }

        decoding.Clear();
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

    /// <summary>
    /// Resolves, reads and decodes on the calling thread, for a picture that was not prefetched. An
    /// unresolvable path or a missing file is marked failed before returning, so the next TryGet
    /// stops early.
    /// </summary>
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

        return Upload(texturePath, Raylib.LoadImage(full), out texture);
    }

    /// <summary>
    /// Takes ownership of the image and frees it whether or not the upload works. Null data skips
    /// the upload and leaves a default texture with id 0, so decode and upload failures share the
    /// one check below.
    /// </summary>
    private bool Upload(string texturePath, Image image, out Texture2D texture)
    {
        texture = image.Data == null ? default : Raylib.LoadTextureFromImage(image);
        if (image.Data != null)
        {
            Raylib.UnloadImage(image);
        }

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

    /// <summary>
    /// A frame file takes precedence over pixels held in memory; with neither, the texture keeps
    /// its contents.
    /// </summary>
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

            // UpdateTexture copies raw bytes using the texture's own size and format, so the frame
            // must match both: a 64x32 texture reads 64 * 32 * 4 = 8192 bytes.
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
            // Pins the pixels so the garbage collector cannot move them while native code reads
            // the pointer.
            fixed (byte* pixels = surface.Pixels)
            {
                Raylib.UpdateTexture(texture, pixels);
            }
        }
    }

    /// <summary>
    /// A class rather than a struct, so setting Version through a looked-up reference changes the
    /// entry held in the dictionary.
    /// </summary>
    private sealed class Uploaded
    {
        public Texture2D Texture;
        public int Version;
    }
}

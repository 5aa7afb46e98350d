using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Desktop.Rendering.Text;

/// <summary>
/// The fonts texts use, loaded on first use: the bundled game font for texts without one, and any
/// other font by its content path (with its codepoint list beside it, "NAME.codepoints.txt").
/// </summary>
internal sealed class FontLibrary
{
    public const string DefaultFontPath = "fonts/Lanternfall.ttf";

    private readonly Dictionary<string, LoadedFont> fonts = new(StringComparer.Ordinal);
    private LoadedFont? defaultFont;

    public LoadedFont Default => defaultFont ??= LoadPath(DefaultFontPath);

    /// <summary>Rasterises the game font without the GPU (any thread); hand the result to <see cref="UseDefault"/>.</summary>
    public static LoadedFont? RasterizeDefault()
    {
        var full = ContentPaths.Resolve(DefaultFontPath);
        return FontLoader.Rasterize(full, Path.ChangeExtension(full, ".codepoints.txt"));
    }

    /// <summary>Uploads a default font rasterised ahead; call on the window's thread.</summary>
    public void UseDefault(LoadedFont? rasterized)
    {
        rasterized?.Upload();
        defaultFont = rasterized ?? LoadedFont.BuiltIn();
    }

    /// <summary>Call between frames.</summary>
    public void EndFrame()
    {
        defaultFont?.EndFrame();
        foreach (var font in fonts.Values)
        {
            font.EndFrame();
        }
    }

    public void Unload()
    {
        defaultFont?.Unload();
        foreach (var font in fonts.Values)
        {
            font.Unload();
        }
    }

    public LoadedFont For(FontAsset? asset)
    {
        if (asset is null || asset.Path == DefaultFontPath)
        {
            return Default;
        }

        if (!fonts.TryGetValue(asset.Path, out var font))
        {
            font = LoadPath(asset.Path);
            fonts[asset.Path] = font;
        }

        return font;
    }

    private static LoadedFont LoadPath(string contentPath)
    {
        string full;
        try
        {
            full = ContentPaths.Resolve(contentPath);
        }
        catch (ArgumentException e)
        {
            Log.Error($"Font: {e.Message}; texts use Raylib's built-in font");
            return LoadedFont.BuiltIn();
        }

        var list = Path.ChangeExtension(full, ".codepoints.txt");
        return FontLoader.Load(full, list);
    }
}

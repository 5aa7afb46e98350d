using System.Numerics;
using Lanternfall.Desktop.Rendering.Shaders;
using Lanternfall.Engine.Rendering;
using Raylib_cs;

namespace Lanternfall.Desktop.Rendering;

/// <summary>
/// The old-film pass on the main camera: what the effect covers is drawn into a picture of the box's
/// size, which is then drawn to the screen through the film shader. Without the shader (it did not
/// compile) the picture is drawn plainly, so the frame never goes missing.
/// </summary>
internal sealed class RetroPostPass
{
    public const string ShaderPath = "shaders/retro_film.fs";

    private readonly ShaderLibrary shaders;
    private RenderTexture2D target;
    private bool hasTarget;

    public RetroPostPass(ShaderLibrary shaders)
    {
        this.shaders = shaders;
    }

    /// <summary>Starts drawing into the pass's picture; the caller draws the covered layers, then calls <see cref="End"/>.</summary>
    public void Begin(int width, int height)
    {
        Prepare(width, height);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Makes the picture for a box of this size (and compiles the shader), ahead of the first frame that needs them.</summary>
    public void Prepare(int width, int height)
    {
        if (!hasTarget || target.Texture.Width != width || target.Texture.Height != height)
        {
            Unload();
            target = Raylib.LoadRenderTexture(width, height);
            hasTarget = true;
        }

        _ = shaders.TryGet(ShaderPath, out _);
    }

    /// <summary>Stops drawing into the picture; the caller then restores its viewport and calls <see cref="Present"/>.</summary>
    public void EndCapture() => Raylib.EndTextureMode();

    /// <summary>Draws the picture through the film shader.</summary>
    public void Present(RetroPostEffect effect, float time)
    {
        var width = target.Texture.Width;
        var height = target.Texture.Height;
        var shaded = shaders.TryGet(ShaderPath, out var shader);
        if (shaded)
        {
            Raylib.BeginShaderMode(shader.Shader);
            shader.SetFloat("uTime", time);
            shader.SetVector2("uResolution", new Vector2(width, height));
            shader.SetFloat("uScanline", effect.scanlineStrength);
            shader.SetFloat("uGrain", effect.grainStrength);
            shader.SetFloat("uVignette", effect.vignetteStrength);
            shader.SetFloat("uShift", effect.colourShift * width / 1080f);
        }

        // Render textures are stored upside down.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        if (shaded)
        {
            Raylib.EndShaderMode();
        }
    }

    public void Unload()
    {
        if (hasTarget)
        {
            Raylib.UnloadRenderTexture(target);
            hasTarget = false;
        }
    }
}

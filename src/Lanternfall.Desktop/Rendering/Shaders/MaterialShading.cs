using System.Numerics;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Effects;
using Raylib_cs;
using Material = Lanternfall.Engine.Rendering.Material;

namespace Lanternfall.Desktop.Rendering.Shaders;

/// <summary>
/// Draws with a material's shader: each material's draw is its own batch with its named float and
/// colour values uploaded, plus the time ("uTime", seconds) and the screen size ("uResolution").
/// Materials naming no shader of ours, or one that failed to compile, draw plainly.
/// </summary>
internal sealed class MaterialShading
{
    private static readonly Dictionary<string, string> Files = new(StringComparer.Ordinal)
    {
        [MaterialShaders.Dissolve] = "shaders/dissolve.fs",
        [MaterialShaders.TextDilate] = "shaders/text_dilate.fs",
        [MaterialShaders.GhostSight] = "shaders/ghost_sight.fs",
    };

    // A dissolving edge glows ember-orange unless the material says otherwise.
    private static readonly Vector4 DefaultEdge = new(1f, 0.42f, 0.16f, 1f);

    private readonly ShaderLibrary library;
    private bool active;

    public MaterialShading(ShaderLibrary library)
    {
        this.library = library;
    }

    public float Time { get; set; }

    public Vector2 Resolution { get; set; }

    /// <summary>The content paths of the materials' shaders.</summary>
    public static IEnumerable<string> ShaderFiles => Files.Values;

    /// <summary>Whether the game draws this shader itself (every other name draws plainly).</summary>
    public static bool IsOurs(string shaderName) => Files.ContainsKey(shaderName);

    /// <summary>Starts drawing with the material's shader; false (draw plainly, no <see cref="End"/>) when it has none.</summary>
    public bool Begin(Material? material)
    {
        if (material is null || !Files.TryGetValue(material.ShaderName, out var path) || !library.TryGet(path, out var shader))
        {
            return false;
        }

        // Values apply to the whole pending batch: finish what was drawn before with its own values.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader.Shader);
        shader.SetFloat("uTime", Time);
        shader.SetVector2("uResolution", Resolution);

        // A program keeps its values between draws: start every material from the same defaults.
        shader.SetFloat(MaterialShaders.LevelProperty, 0f);
        shader.SetFloat(MaterialShaders.FaceDilateProperty, 0f);
        shader.SetFloat(MaterialShaders.IntensityProperty, 1f);
        shader.SetVector4(MaterialShaders.EdgeColorProperty, DefaultEdge);
        var properties = material.Properties;
        for (var i = 0; i < properties.Count; i++)
        {
            var p = properties[i];
            switch (p.Kind)
            {
                case MaterialPropertyKind.Float:
                    shader.SetFloat(p.Name, p.Float);
                    break;
                case MaterialPropertyKind.Color:
                    shader.SetVector4(p.Name, new Vector4(p.Color.R, p.Color.G, p.Color.B, p.Color.A));
                    break;
                case MaterialPropertyKind.Texture:
                default:
                    break;
            }
        }

        active = true;
        return true;
    }

    public void End()
    {
        if (active)
        {
            active = false;
            Raylib.EndShaderMode();
        }
    }
}

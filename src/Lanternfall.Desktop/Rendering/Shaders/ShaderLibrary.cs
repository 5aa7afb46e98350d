using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Logging;
using Raylib_cs;

namespace Lanternfall.Desktop.Rendering.Shaders;

/// <summary>
/// Fragment shaders from the content folder ("shaders/NAME.fs"), compiled once on first use over the
/// default vertex stage. A file that is missing or does not compile is reported once and then left
/// out, so its users draw plainly. Needs the window's GL context; a full-screen pass loads its shader here too.
/// </summary>
internal sealed class ShaderLibrary
{
    private readonly Dictionary<string, LoadedShader?> shaders = new(StringComparer.Ordinal);
    private readonly Func<string, Shader?> compile;
    private readonly Func<Shader, string, int> locate;

    /// <summary>Compiles with the window's GL context.</summary>
    public ShaderLibrary()
        : this(CompileWithRaylib, static (shader, uniform) => Raylib.GetShaderLocation(shader, uniform))
    {
    }

    /// <param name="compile">Fragment source to a program, or null when it does not compile.</param>
    /// <param name="locate">A uniform's place in a program.</param>
    public ShaderLibrary(Func<string, Shader?> compile, Func<Shader, string, int> locate)
    {
        this.compile = compile;
        this.locate = locate;
    }

    /// <summary>The compiled shader of a content path; false (reported the first time only) when there is none.</summary>
    public bool TryGet(string contentPath, out LoadedShader shader)
    {
        if (!shaders.TryGetValue(contentPath, out var found))
        {
            found = Load(contentPath);
            shaders[contentPath] = found;
        }

        shader = found!;
        return found is not null;
    }

    public void UnloadAll()
    {
        foreach (var shader in shaders.Values)
        {
            if (shader is not null && shader.Shader.Id != 0 && shader.Shader.Id != Rlgl.GetShaderIdDefault())
            {
                Raylib.UnloadShader(shader.Shader);
            }
        }

        shaders.Clear();
    }

    private LoadedShader? Load(string contentPath)
    {
        var file = ContentPaths.Resolve(contentPath);
        if (!File.Exists(file))
        {
            Log.Warning($"Shaders: \"{contentPath}\" does not exist; drawing plainly instead");
            return null;
        }

        var compiled = compile(File.ReadAllText(file));
        if (compiled is not { } program)
        {
            Log.Warning($"Shaders: \"{contentPath}\" did not compile; drawing plainly instead");
            return null;
        }

        return new LoadedShader(contentPath, program, locate);
    }

    // Raylib hands back the default program (or none) when a stage fails to compile or link.
    private static Shader? CompileWithRaylib(string fragmentSource)
    {
        var shader = Raylib.LoadShaderFromMemory(null, fragmentSource);
        return shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() ? null : shader;
    }
}

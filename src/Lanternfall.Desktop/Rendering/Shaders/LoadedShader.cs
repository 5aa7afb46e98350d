using System.Numerics;
using Raylib_cs;

namespace Lanternfall.Desktop.Rendering.Shaders;

/// <summary>A compiled shader program and the places of its values, looked up once each by name.</summary>
internal sealed class LoadedShader
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    private readonly Func<Shader, string, int> locate;

    public LoadedShader(string path, Shader shader, Func<Shader, string, int> locate)
    {
        Path = path;
        Shader = shader;
        this.locate = locate;
    }

    public string Path { get; }

    public Shader Shader { get; }

    /// <summary>The uniform's place, or -1 when the program has none of that name (the program drops unused ones).</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
        {
            location = locate(Shader, uniform);
            locations[uniform] = location;
        }

        return location;
    }

    public void SetFloat(string uniform, float value)
    {
        var location = Location(uniform);
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
        }
    }

    public void SetVector2(string uniform, Vector2 value)
    {
        var location = Location(uniform);
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);
        }
    }

    public void SetVector4(string uniform, Vector4 value)
    {
        var location = Location(uniform);
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
        }
    }
}

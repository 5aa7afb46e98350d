using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Rendering;

/// <summary>
/// A shader by name with named float, colour and texture values. Renderers share a material until
/// one asks for its own copy, so animating a copy leaves every other user alone.
/// </summary>
public sealed class Material
{
    private readonly List<MaterialProperty> properties = new();
    public Material(string shaderName, string? name = null)
    {
        ShaderName = shaderName;
        Name = name ?? shaderName;
    }

    /// <summary>A copy with the same shader and values.</summary>
    public Material(Material source)
    {
        ShaderName = source.ShaderName;
        Name = source.Name;
        properties.AddRange(source.properties);
    }

    public string Name { get; set; }

    public string ShaderName { get; set; }

    public IReadOnlyList<MaterialProperty> Properties => properties;

    /// <summary>Grows on every change, so a renderer can keep uploaded values until it moves.</summary>
    public int Version { get; private set; }

    public bool HasProperty(string propertyName) => IndexOf(propertyName) >= 0;

    public void SetFloat(string propertyName, float value) =>
        Set(new MaterialProperty(propertyName, MaterialPropertyKind.Float, value, default, null));

    public void SetColor(string propertyName, Color value) =>
        Set(new MaterialProperty(propertyName, MaterialPropertyKind.Color, 0f, value, null));

    /// <summary>A texture by its content path.</summary>
    public void SetTexture(string propertyName, string? texturePath) =>
        Set(new MaterialProperty(propertyName, MaterialPropertyKind.Texture, 0f, default, texturePath));

    /// <summary>The float, or 0 (with a warning) when the material has no such float.</summary>
    public float GetFloat(string propertyName)
    {
        var i = IndexOf(propertyName);
        if (i >= 0 && properties[i].Kind == MaterialPropertyKind.Float)
        {
            return properties[i].Float;
        }

        Log.Warning($"Material \"{Name}\" has no float property \"{propertyName}\"");
        return 0f;
    }

    public Color GetColor(string propertyName)
    {
        var i = IndexOf(propertyName);
        if (i >= 0 && properties[i].Kind == MaterialPropertyKind.Color)
        {
            return properties[i].Color;
        }

        Log.Warning($"Material \"{Name}\" has no colour property \"{propertyName}\"");
        return Color.Clear;
    }

    public string? GetTexture(string propertyName)
    {
        var i = IndexOf(propertyName);
        return i >= 0 && properties[i].Kind == MaterialPropertyKind.Texture ? properties[i].Texture : null;
    }

    public bool TryGetFloat(string propertyName, out float value)
    {
        var i = IndexOf(propertyName);
        var found = i >= 0 && properties[i].Kind == MaterialPropertyKind.Float;
        value = found ? properties[i].Float : 0f;
        return found;
    }

    /// <summary>Takes every value of another material, keeping values it does not have.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        for (var i = 0; i < source.properties.Count; i++)
        {
            Set(source.properties[i]);
        }
    }

    private void Set(MaterialProperty property)
    {
        var i = IndexOf(property.Name);
        if (i >= 0)
        {
            properties[i] = property;
        }
        else
        {
            properties.Add(property);
        }

        Version++;
    }

    public override string ToString() => $"{Name} ({ShaderName})";

    private int IndexOf(string propertyName)
    {
        for (var i = 0; i < properties.Count; i++)
        {
            if (string.Equals(properties[i].Name, propertyName, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}

using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Rendering;

/// <summary>One named shader value of a material; only the member of its kind is meaningful.</summary>
public readonly record struct MaterialProperty(string Name, MaterialPropertyKind Kind, float Float, Color Color, string? Texture);

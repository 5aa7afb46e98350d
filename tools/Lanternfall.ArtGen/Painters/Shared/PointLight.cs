using System.Numerics;
using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Shared;

/// <summary>A light with a soft inverse-square falloff; range is where it has dropped to half.</summary>
public readonly record struct PointLight(Vector3 Position, Rgba Color, float Intensity, float Range, bool Shadows = true);

using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Shared;

/// <summary>What a ray hit looks like: its colour, its own light, and how much it mirrors.</summary>
public readonly record struct Surface(Rgba Albedo, Rgba Emissive = default, float Mirror = 0);

namespace Lanternfall.ArtGen.Catalog;

/// <summary>A tappable object drawn into a stage, as a rectangle in 1080x1920 reference units.</summary>
public readonly record struct Hotspot(string Name, int X, int Y, int Width, int Height);

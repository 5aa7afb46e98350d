namespace Lanternfall.ArtGen.Imaging;

/// <summary>The colour at a point in design units.</summary>
public delegate Rgba Paint(float x, float y);

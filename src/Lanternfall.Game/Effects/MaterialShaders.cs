namespace Lanternfall.Game.Effects;

/// <summary>The shaders the game's materials name, and the values they read; the window's renderer draws each by name.</summary>
public static class MaterialShaders
{
    /// <summary>Eats the picture away through noise: "_Level" 0 shows it whole, 1 leaves nothing.</summary>
    public const string Dissolve = "Lanternfall/Dissolve";

    /// <summary>Thickens (positive) or thins (negative) text glyphs by "_FaceDilate".</summary>
    public const string TextDilate = "Lanternfall/TextDilate";

    /// <summary>A cold, breathing veil over the screen while the ghost sight is on: "_Intensity" 0…1.</summary>
    public const string GhostSight = "Lanternfall/GhostSight";

    public const string LevelProperty = "_Level";
    public const string FaceDilateProperty = "_FaceDilate";
    public const string IntensityProperty = "_Intensity";
    public const string EdgeColorProperty = "_EdgeColor";
}

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// Who the touch-reactions puzzle shows: the four faces (spectacles on or off, calm or stirred, all
/// 384×512 with the spectacles, mouth and clothes where the tap spots are) and the words for each touch.
/// </summary>
public sealed record TouchFigure(string Name, string Glasses, string GlassesStirred, string Bare, string BareStirred)
{
    public required string GlassLine { get; init; }

    public required string MouthLine { get; init; }

    public required string ClotheLine { get; init; }

    public required string AgainLine { get; init; }

    /// <summary>Xiaoman of the catalog's own scene, in the mini-game table's words.</summary>
    public static TouchFigure Xiaoman() => new("Xiaoman", "art/minigames/girl_glasses.png", "art/minigames/girl_glasses_shy.png", "art/minigames/girl.png", "art/minigames/girl_shy.png")
    {
        GlassLine = MinigameScreen.Text("TOUCH_GLASS"),
        MouthLine = MinigameScreen.Text("TOUCH_MOUTH"),
        ClotheLine = MinigameScreen.Text("TOUCH_CLOTHE"),
        AgainLine = MinigameScreen.Text("TOUCH_AGAIN"),
    };
}

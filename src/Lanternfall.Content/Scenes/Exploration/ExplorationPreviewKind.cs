namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>Which state the exploration sample shows itself in.</summary>
public enum ExplorationPreviewKind
{
    None = 0,
    Highlight = 1,
    Craft = 2,
    CloseUp = 3,
    Move = 4,
    Crafted = 5,
}

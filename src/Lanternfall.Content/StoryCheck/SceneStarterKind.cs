namespace Lanternfall.Content.StoryCheck;

/// <summary>What makes a scene object of a chapter start its conversations.</summary>
public enum SceneStarterKind
{
    /// <summary>An object a conversation line shows (SetActive), such as a mini-game: its outcomes start the conversations.</summary>
    WhenShown = 0,

    /// <summary>Gaining the item (picked up or crafted) starts the conversation.</summary>
    WhenGained = 1,
}

namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// Conversations a chapter's scene starts from code the story check cannot read (mini-game outcomes,
/// item reactions): in chapter <see cref="Chapter"/>, <see cref="Subject"/> leads to any one of <see cref="Conversations"/>.
/// </summary>
public sealed record SceneStarter(string Chapter, SceneStarterKind Kind, string Subject, IReadOnlyList<string> Conversations)
{
    public static SceneStarter WhenShown(string chapter, string objectName, params string[] outcomes) =>
        new(chapter, SceneStarterKind.WhenShown, objectName, outcomes);

    public static SceneStarter WhenGained(string chapter, string item, string conversation) =>
        new(chapter, SceneStarterKind.WhenGained, item, [conversation]);
}

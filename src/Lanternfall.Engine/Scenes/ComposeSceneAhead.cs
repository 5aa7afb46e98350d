using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Scenes;

/// <summary>
/// Names the scene that follows this one. From this scene's first frame the next one is composed
/// ahead, a part a frame, so the frame that switches to it only creates it.
/// </summary>
public sealed class ComposeSceneAhead : Component
{
    [Required]
    public string sceneName = string.Empty;

    protected internal override void OnStart() => World.Scenes.ComposeAhead(sceneName);
}

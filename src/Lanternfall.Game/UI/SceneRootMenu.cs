namespace Lanternfall.Game.UI;

/// <summary>
/// The bottom of the menu stack in a scene: it pushes itself on its first frame, and the back key on it
/// shows <see cref="backUIOverlay"/> (the exit prompt at home, the pause overlay in a chapter) instead of
/// popping. Leaving its scene empties both stacks.
/// </summary>
public class SceneRootMenu : UIMenu
{
    [Lanternfall.Engine.Objects.Required]
    public UIOverlay? backUIOverlay;

    public override void Open()
    {
    }

    public override void Close()
    {
    }

    public override void Back() => backUIOverlay?.Show(true);

    protected override void OnStart() => Show(true);

    protected override void OnDestroy() => UIManager.ClearUIStack();
}

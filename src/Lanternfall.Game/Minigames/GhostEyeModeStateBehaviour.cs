using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>The component of one ghost-eye state: it sets the button up on its first frame.</summary>
public abstract class GhostEyeModeStateBehaviour : Component
{
    public GhostEyeModeView? view;
    public Sprite? buttonSprite;

    protected GhostEyeModeView View => view ?? throw new InvalidOperationException($"{GetType().Name} on \"{SceneObject.Name}\" has no view set");

    protected override void OnStart() => ShowUI();

    protected virtual void ShowUI()
    {
    }

    /// <summary>Button shown with this state's picture, the picture behind it too when <paramref name="setCooldownSprite"/>.</summary>
    protected void ShowButton(bool interactable, bool setCooldownSprite)
    {
        var v = View;
        v.SetButton(true);
        v.SetButtonInteractable(interactable);
        v.SetButtonSprite(buttonSprite);
        if (setCooldownSprite)
        {
            v.SetCoolDownImageSprite(buttonSprite);
        }
    }
}

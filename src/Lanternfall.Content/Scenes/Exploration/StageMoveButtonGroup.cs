using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Keeps a stage's move buttons on screen and tappable only while the camera stands at that stage. They
/// stay active elsewhere, so they still hear the conversations that show and hide them.
/// </summary>
public class StageMoveButtonGroup : Component
{
    private const float Tolerance = 0.01f;

    public SceneObject? stage;

    public SceneObject? cameraRig;

    public CanvasGroup? buttons;

    public bool IsHere { get; private set; } = true;

    protected override void OnLateUpdate()
    {
        if (stage is null || cameraRig is null || buttons is null)
        {
            return;
        }

        var here = (cameraRig.Transform.Position - stage.Transform.Position).LengthSquared() < Tolerance * Tolerance;
        if (IsHere != here || buttons.BlocksRaycasts != here)
        {
            IsHere = here;
            buttons.Alpha = here ? 1f : 0f;
            buttons.BlocksRaycasts = here;
            buttons.Interactable = here;
        }
    }
}

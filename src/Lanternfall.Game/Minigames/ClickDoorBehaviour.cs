using Lanternfall.Engine.Objects;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Minigames;

/// <summary>A door that gives way under repeated taps: it cracks at the tenth, breaks at the counter's preset, and every tap shakes the camera.</summary>
public sealed class ClickDoorBehaviour : Component
{
    public const int CrackAtClick = 10;

    private SwapSprite? swapSprite;
    private CameraShakeEffect? cameraShake;

    public void SetDoorSpriteByClick(ClickCounter.ClickEventData data)
    {
        if (data.currentClick == CrackAtClick)
        {
            swapSprite!.Swap(1);
        }
        else if (data.currentClick >= data.presetClick)
        {
            swapSprite!.Swap(2);
        }
    }

    // The shake clamps its strength to 1…10, so a fraction always gives its weakest shake.
    public void ShakeDoor(ClickCounter.ClickEventData data) =>
        cameraShake!.Shake(data.presetClick > 0 ? (float)data.currentClick / data.presetClick : 0f);

    protected override void OnCreate()
    {
        swapSprite = GetComponent<SwapSprite>()
            ?? throw new InvalidOperationException($"Click Door Behaviour on \"{SceneObject.Name}\" needs a swap sprite on its object");
        cameraShake = World.FindComponent<CameraShakeEffect>(includeInactive: true)
            ?? throw new InvalidOperationException($"Click Door Behaviour on \"{SceneObject.Name}\": the scene has no camera shake");
    }
}

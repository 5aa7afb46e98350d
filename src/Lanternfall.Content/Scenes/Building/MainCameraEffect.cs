using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>The old-film look on a scene's main camera, switched with the image-effect setting.</summary>
public static class MainCameraEffect
{
    public const string ObjectName = "Main Camera Effect";

    /// <summary>Puts the effect under the main camera's object (a camera, or the rig that switches cameras).</summary>
    public static RetroPostEffect Attach(SceneObject mainCamera)
    {
        var effect = new SceneObject(ObjectName, mainCamera).AddComponent<RetroPostEffect>();
        mainCamera.AddComponent<ImageEffectSettingListener>().mainCameraEffect = effect.SceneObject;
        return effect;
    }
}

using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>The old-film look on a scene's main camera, switched with the image-effect setting.</summary>
public static class MainCameraEffect
{
    public const string ObjectName = "Main Camera Effect";

    public static RetroPostEffect Attach(Camera camera)
    {
        var effect = new SceneObject(ObjectName, camera.SceneObject).AddComponent<RetroPostEffect>();
        camera.SceneObject.AddComponent<ImageEffectSettingListener>().mainCameraEffect = effect.SceneObject;
        return effect;
    }
}

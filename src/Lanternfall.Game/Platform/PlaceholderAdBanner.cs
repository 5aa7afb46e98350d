using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Platform;

/// <summary>The placeholder banner on screen, drawn by the screen the interface registered.</summary>
public class PlaceholderAdBanner : Component
{
    public void Remove() => Destroy(SceneObject);
}

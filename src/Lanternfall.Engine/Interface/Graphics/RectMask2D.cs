using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Interface;

/// <summary>Clips everything below its object to its rectangle, for drawing and for taps (scroll viewports).</summary>
public sealed class RectMask2D : Component
{
    // Interface components need a rectangle from the start, even while a scene is being composed.
    private protected override void OnAttached() => SceneObject.UseRectTransform();
}

using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Interface;

/// <summary>Clips everything below its object to its rectangle, for drawing and for taps (scroll viewports).</summary>
public sealed class RectMask2D : Component
{
    protected internal override void OnCreate() => SceneObject.UseRectTransform();
}

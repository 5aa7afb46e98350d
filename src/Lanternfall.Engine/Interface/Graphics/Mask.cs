using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Clips everything below its object to the rectangle of its graphic. The clip is the rectangle's screen
/// bounds, which is exact for the unrotated viewports it is used for.
/// </summary>
public sealed class Mask : Component
{
    [Saved]
    private bool showMaskGraphic = true;

    /// <summary>Whether the graphic on the mask's own object is drawn.</summary>
    public bool ShowMaskGraphic
    {
        get => showMaskGraphic;
        set => showMaskGraphic = value;
    }

    // Interface components need a rectangle from the start, even while a scene is being composed.
    private protected override void OnAttached() => SceneObject.UseRectTransform();
}

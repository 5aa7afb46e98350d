using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>Overrides the sizes a layout group reads from an object; negative values leave them to its content.</summary>
public sealed class LayoutElement : Component
{
    [Saved]
    private bool ignoreLayout;

    [Saved]
    private float minWidth = -1f;

    [Saved]
    private float minHeight = -1f;

    [Saved]
    private float preferredWidth = -1f;

    [Saved]
    private float preferredHeight = -1f;

    [Saved]
    private float flexibleWidth = -1f;

    [Saved]
    private float flexibleHeight = -1f;

    /// <summary>Leaves the object out of its parent's layout group.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => ignoreLayout = value;
    }

    public float MinWidth
    {
        get => minWidth;
        set => minWidth = value;
    }

    public float MinHeight
    {
        get => minHeight;
        set => minHeight = value;
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => preferredWidth = value;
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => preferredHeight = value;
    }

    /// <summary>Share of the spare width, relative to the siblings' shares.</summary>
    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => flexibleWidth = value;
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => flexibleHeight = value;
    }

    internal float Min(int axis) => axis == 0 ? minWidth : minHeight;

    internal float Preferred(int axis) => axis == 0 ? preferredWidth : preferredHeight;

    internal float Flexible(int axis) => axis == 0 ? flexibleWidth : flexibleHeight;

    // Interface components need a rectangle from the start, even while a scene is being composed.
    private protected override void OnAttached() => SceneObject.UseRectTransform();
}

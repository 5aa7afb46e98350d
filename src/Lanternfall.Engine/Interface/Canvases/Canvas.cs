using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// A screen-space overlay surface: the interface objects under it are laid out from the screen down and
/// drawn over the scene, canvases with a higher sort order on top. Disabling it hides its whole tree.
/// </summary>
public sealed class Canvas : Component
{
    [Saved]
    private int sortOrder;

    private int registrationOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
            {
                return;
            }

            sortOrder = value;
            if (IsActiveAndEnabled)
            {
                CanvasSystem.For(World).OnSortOrderChanged();
            }
        }
    }

    /// <summary>Screen pixels per canvas unit, from the scaler on the same object (1 without one).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's size in canvas units (reference pixels): the screen divided by the scale factor.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The canvas's rectangle in screen pixels (the whole screen).</summary>
    public Rect PixelRect { get; private set; }

    /// <summary>True when no canvas lies above this one; nested canvases are laid out with their root.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var p = SceneObject.Parent; p is not null; p = p.Parent)
            {
                if (p.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    internal int RegistrationOrder => registrationOrder;

    /// <summary>Lays out every canvas of the current world now instead of before the next drawing.</summary>
    public static void ForceUpdateCanvases() => CanvasSystem.For(World.Current).Update();

    // Interface components need a rectangle from the start, even while a scene is being composed.
    private protected override void OnAttached() => SceneObject.UseRectTransform();

    protected internal override void OnEnable()
    {
        var system = CanvasSystem.For(World);
        registrationOrder = system.NextRegistrationOrder();
        system.Register(this);

        // Sizes and rectangles are known from the moment the canvas appears, not only from the next frame.
        if (IsRootCanvas)
        {
            RectLayoutPass.ResolveCanvas(this, World.Screen);
        }
    }

    protected internal override void OnDisable() => CanvasSystem.For(World).Unregister(this);

    internal void ApplyScreen(ScreenInfo screen)
    {
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        var scale = scaler is not null && scaler.Enabled ? scaler.ComputeScaleFactor(screen.Width, screen.Height) : 1f;
        ScaleFactor = scale;
        Size = new Vector2(screen.Width / scale, screen.Height / scale);
        PixelRect = new Rect(0, 0, screen.Width, screen.Height);
    }
}

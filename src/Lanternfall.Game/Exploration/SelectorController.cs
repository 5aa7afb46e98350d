/*
 * Keeps one of two selectors enabled and passes camera mode changes on to it. The mobile selector
 * is chosen on creation; UseDefaultSelector and UseMobileSelector swap the pair later. While this
 * component is enabled, the static events of CameraModeController set the raycast dimension of
 * whichever selector is enabled at that moment.
 */
using Lanternfall.Dialogue.Selection;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Exploration;

/// <summary>Chooses between the stock selector and <see cref="MobileSelector"/> and keeps the chosen one casting in the camera mode's dimension.</summary>
public class SelectorController : Component
{
    public Selector? selector;

    public MobileSelector? mobileSelector;

    public void UseMobileSelector()
    {
        SetEnabled(mobileSelector, true);
        SetEnabled(selector, false);
    }

    public void UseDefaultSelector()
    {
        SetEnabled(selector, true);
        SetEnabled(mobileSelector, false);
    }

    public void RunRaycastIn2D() => SetDimension(Selector.Dimension.In2D);

    public void RunRaycastIn3D() => SetDimension(Selector.Dimension.In3D);

    protected override void OnCreate() => UseMobileSelector();

    protected override void OnEnable()
    {
        CameraModeController.On2DMode += RunRaycastIn2D;
        CameraModeController.On3DMode += RunRaycastIn3D;
    }

    /// <summary>
    /// The events are static and outlive this component, so a handler left on them would still be
    /// called after it is disabled.
    /// </summary>
    protected override void OnDisable()
    {
        CameraModeController.On2DMode -= RunRaycastIn2D;
        CameraModeController.On3DMode -= RunRaycastIn3D;
    }

    /// <summary>
    /// A missing or destroyed selector is skipped, so a scene may supply just one of the two.
    /// </summary>
    private static void SetEnabled(Selector? target, bool enabled)
    {
        if (target is not null && !target.IsDestroyed)
        {
            target.Enabled = enabled;
        }
    }

    // The stock selector is asked first.
    private void SetDimension(Selector.Dimension dimension)
    {
        // Only one selector is written to: the mobile one gets the dimension only when the stock
        // one is missing, disabled or destroyed.
        if (selector is { Enabled: true, IsDestroyed: false })
        {
            selector.runRaycasts = dimension;
        }
        else if (mobileSelector is { Enabled: true, IsDestroyed: false })
        {
            mobileSelector.runRaycasts = dimension;
        }
        else
        {
            Log.Error("Selector Controller: No selector is enabled");
        }
    }
}

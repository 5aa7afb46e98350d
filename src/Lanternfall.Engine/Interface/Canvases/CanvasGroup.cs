using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Settings for a whole subtree: its opacity multiplies everything drawn below it, and it can make the
/// widgets below non-interactable or let taps pass through them.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    [Saved]
    private float alpha = 1f;

    [Saved]
    private bool interactable = true;

    [Saved]
    private bool blocksRaycasts = true;

    [Saved]
    private bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => alpha = MathUtil.Clamp01(value);
    }

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>False lets taps pass through the graphics below this group.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => blocksRaycasts = value;
    }

    /// <summary>True stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set => ignoreParentGroups = value;
    }

    /// <summary>Whether the groups on the way up from an object let widgets there be used.</summary>
    public static bool AllowsInteraction(SceneObject sceneObject)
    {
        for (var o = sceneObject; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup group && group.Enabled && !group.IsDestroyed)
                {
                    if (!group.interactable)
                    {
                        return false;
                    }

                    if (group.ignoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}

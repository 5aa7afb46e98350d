/*
 * Caches its usable and sprite renderers on creation, then on start applies the hidden state if
 * asked. Show and Hide only invoke their authored events, so what they change is whatever is bound
 * to those.
 */
using Lanternfall.Dialogue.Selection;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Exploration;

/// <summary>An object of a stage that can start hidden (transparent and not usable) and be shown or made usable later.</summary>
public class StageObject : Component
{
    public bool isHiddenOnStart;

    public AuthoredEvent OnShow = new();

    public AuthoredEvent OnHide = new();

    private Usable? usable;
    private SpriteRenderer[] spriteRenderers = [];

    public void Show() => OnShow.Invoke();

    public void Hide() => OnHide.Invoke();

    public void SetUsable(bool isUse)
    {
        if (usable is not null && !usable.IsDestroyed)
        {
            usable.Enabled = isUse;
        }
    }

    protected override void OnCreate()
    {
        usable = GetComponent<Usable>();
        // Inactive children are included so that one activated later is already transparent.
        spriteRenderers = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected override void OnStart()
    {
        if (!isHiddenOnStart)
        {
            return;
        }

        SetUsable(false);
        foreach (var renderer in spriteRenderers)
        {
            // Only alpha changes; the objects stay active and keep their colour, so raising alpha
            // again reveals them.
            renderer.Color = renderer.Color.WithAlpha(0f);
        }
    }
}

using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Minigames;

/// <summary>Shows one of a list of pictures on a sprite; reports every swap, even to an empty slot.</summary>
public sealed class SwapSprite : Component
{
    public SpriteRenderer? source;
    public List<Sprite?> results = new();
    public AuthoredEvent OnComplete = new();

    public void Swap(int index)
    {
        if (index >= 0 && index < results.Count && results[index] is { } sprite)
        {
            source!.Sprite = sprite;
        }

        OnComplete.Invoke();
    }

    protected override void OnEnable()
    {
        if (source is null)
        {
            throw new InvalidOperationException($"Swap Sprite on \"{SceneObject.Name}\" has no sprite renderer set");
        }
    }
}

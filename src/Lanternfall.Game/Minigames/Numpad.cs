using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Minigames;

/// <summary>One digit wheel of a code lock: each tap turns it on by one, 9 back to 0.</summary>
public sealed class Numpad : Component
{
    public List<Sprite?> numImages = new();
    public SpriteRenderer? numSprite;
    public int num;

    public void OnNumpadClick()
    {
        num = (num + 1) % 10;
        numSprite!.Sprite = num < numImages.Count ? numImages[num] : null;
    }

    protected override void OnEnable()
    {
        if (numSprite is null || numImages.Count != 10)
        {
            throw new InvalidOperationException($"Numpad on \"{SceneObject.Name}\" needs its renderer and ten digit pictures");
        }
    }
}

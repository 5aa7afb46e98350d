using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Effects;

/// <summary>Swaps a sprite for its censored picture on the first frame.</summary>
public class CensoredSpriteBehaviour : Component
{
    public SpriteRenderer? spriteRenderer;
    public Sprite? censoredSprite;

    protected override void OnStart()
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = censoredSprite;
        }
    }
}

using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// Turns a character figure left or right (from sequences or authored reactions). The figure is a world
/// sprite (<see cref="actorSprite"/>) or an interface picture (<see cref="actorImage"/>, the speaker figures).
/// </summary>
public class FlipActor : Component
{
    public SpriteRenderer? actorSprite;

    /// <summary>The figure as an interface picture, mirrored the same way when no world sprite is set.</summary>
    public Image? actorImage;

    /// <summary>The picture faces left when it is not mirrored.</summary>
    public bool isDefaultFaceLeft;

    /// <summary>The renderer's mirror flag as authored, captured when the component is created.</summary>
    public bool spriteDefaultFlipX;

    public enum Direction
    {
        LEFT = 0,
        RIGHT = 1,
    }

    private bool Mirrored
    {
        get => actorSprite?.FlipX ?? actorImage?.FlipX ?? false;
        set
        {
            if (actorSprite is not null)
            {
                actorSprite.FlipX = value;
            }
            else if (actorImage is not null)
            {
                actorImage.FlipX = value;
            }
        }
    }

    /// <summary>Mirrors the figure the other way.</summary>
    public void Flip() => Mirrored = !Mirrored;

    public void Flip(Direction direction)
    {
        var faceLeft = isDefaultFaceLeft;
        Mirrored = direction == Direction.RIGHT
            ? faceLeft ^ spriteDefaultFlipX
            : !faceLeft ^ spriteDefaultFlipX;
    }

    /// <summary>The direction as text ("LEFT" or "RIGHT", any case), for sequences.</summary>
    public void FlipSequence(string direction)
    {
        if (string.Equals(direction, nameof(Direction.LEFT), StringComparison.OrdinalIgnoreCase))
        {
            Flip(Direction.LEFT);
        }
        else if (string.Equals(direction, nameof(Direction.RIGHT), StringComparison.OrdinalIgnoreCase))
        {
            Flip(Direction.RIGHT);
        }
        else
        {
            Log.Warning($"FlipActor: FlipSequence failed, cannot parse string {direction} to direction enum");
        }
    }

    protected override void OnCreate()
    {
        if (actorSprite is null && actorImage is null)
        {
            Log.Error($"FlipActor on \"{SceneObject.Name}\": neither actorSprite nor actorImage is set, so it turns nothing");
            return;
        }

        spriteDefaultFlipX = Mirrored;
    }
}

using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Conversation;

/// <summary>Turns a character figure left or right (from sequences or authored reactions).</summary>
public class FlipActor : Component
{
    public SpriteRenderer? actorSprite;

    /// <summary>The picture faces left when it is not mirrored.</summary>
    public bool isDefaultFaceLeft;

    /// <summary>The renderer's mirror flag as authored, captured when the component is created.</summary>
    public bool spriteDefaultFlipX;

    public enum Direction
    {
        LEFT = 0,
        RIGHT = 1,
    }

    /// <summary>Mirrors the figure the other way.</summary>
    public void Flip()
    {
        if (actorSprite is not null)
        {
            actorSprite.FlipX = !actorSprite.FlipX;
        }
    }

    public void Flip(Direction direction)
    {
        if (actorSprite is null)
        {
            return;
        }

        var faceLeft = isDefaultFaceLeft;
        actorSprite.FlipX = direction == Direction.RIGHT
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
        if (actorSprite is not null)
        {
            spriteDefaultFlipX = actorSprite.FlipX;
        }
    }

}

/*
 * Remembers one channel of a transform and later writes that remembered value plus an offset, so
 * successive offsets never accumulate. Capture must run before WriteOffset, with the same channel,
 * because each channel reads back only the field it filled.
 */
using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tweening;

/// <summary>Reads the resting value of a channel and writes it moved by an offset.</summary>
internal struct TransformRest
{
    private Vector3 vector;
    private Quaternion rotation;

    public void Capture(Transform transform, TransformChannel channel)
    {
        switch (channel)
        {
            case TransformChannel.LocalPosition:
                vector = transform.LocalPosition;
                break;
            case TransformChannel.LocalScale:
                vector = transform.LocalScale;
                break;
            default:
                rotation = transform.LocalRotation;
                break;
        }
    }

    public readonly void WriteOffset(Transform transform, TransformChannel channel, Vector3 offset)
    {
        switch (channel)
        {
            case TransformChannel.LocalPosition:
                transform.LocalPosition = vector + offset;
                break;
            case TransformChannel.LocalScale:
                transform.LocalScale = vector + offset;
                break;
            default:
                // A zero offset writes the captured rotation back unchanged, with no rounding from
                // a multiplication. Otherwise the offset is the right-hand factor, so it turns
                // about the resting rotation's own axes.
                transform.LocalRotation = offset == Vector3.Zero ? rotation : rotation * MathUtil.FromEuler(offset);
                break;
        }
    }
}

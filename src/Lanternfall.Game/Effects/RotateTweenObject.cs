/*
 * Rotate swaps any turn under way for a new tween on rotateTarget, and rotateTween holds it so
 * that StopRotate can kill it.
 */
using System.Numerics;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Effects;

/// <summary>Turns an object to the authored angles, a number of times or endlessly (-1 loops).</summary>
public class RotateTweenObject : Component
{
    public Transform? rotateTarget;
    public Vector3 rotateAngle;
    public float duration = 1f;
    public int loops = 1;
    public LoopType loopType = LoopType.Restart;
    public float delay;

    [NonSerialized]
    public Tween? rotateTween;

    public AuthoredEvent OnComplete = new();

    private Action? complete;

    public void Rotate()
    {
        // Stopping comes before the target check, so a call with no target still ends the earlier
        // turn.
        StopRotate();
        if (rotateTarget is null)
        {
            return;
        }

        var tween = rotateTarget.RotateTo(rotateAngle, duration, RotationMode.Shortest).WithLoops(loops, loopType).WithDelay(delay);

        // An endless turn never completes.
        if (loops != -1)
        {
            // The delegate is built on the first finite turn and reused by later ones.
            tween.WhenComplete(complete ??= OnComplete.Invoke);
        }

        rotateTween = tween;
    }

    public void StopRotate()
    {
        rotateTween?.Kill();
        rotateTween = null;
    }
}

using System.Numerics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Effects;

/// <summary>One piece of scene fog: it drifts sideways to its end point and is put away two seconds after it arrives.</summary>
public class SceneFogBehaviour : Component
{
    /// <summary>Seconds the drift takes.</summary>
    public float moveDuration = 8f;

    public Vector3 endPosition;

    [NonSerialized]
    public Tween? moveTween;

    private float secondsToRest = -1f;

    public void SetEndPosition(Vector3 position) => endPosition = position;

    /// <summary>Drifts to the end point's x (keeping its height and depth), then puts itself away.</summary>
    public void Animate()
    {
        moveTween?.Kill();
        var position = Transform.Position;
        moveTween = Transform.MoveTo(new Vector3(endPosition.X, position.Y, position.Z), moveDuration);
        secondsToRest = moveDuration + 2f;
    }

    public void Destroy()
    {
        moveTween?.Kill();
        moveTween = null;
        secondsToRest = -1f;
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (secondsToRest < 0f)
        {
            return;
        }

        secondsToRest -= Time.DeltaTime;
        if (secondsToRest <= 0f)
        {
            Destroy();
        }
    }
}

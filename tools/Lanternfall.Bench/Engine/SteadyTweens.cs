/*
 * Fills a world with animations that do not end, so that a benchmark stepping the host has tween
 * work in each frame. Start makes one scene object per count and picks its animation by index.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Bench.Engine;

/// <summary>Starts endless tweens and sequences so a steady frame has tween work to do.</summary>
public static class SteadyTweens
{
    public static void Start(HeadlessHost host, int count)
    {
        var tweens = host.World.Tweens;
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject("tweened");
            // The remainder deals the four kinds out in turn: a count of 100 gives 25 of each.
            switch (i % 4)
            {
                case 0:
                    // Durations grow with the index, 0.5 for i = 0 and 0.54 for i = 4, so the
                    // moves do not turn round together.
                    o.Transform.MoveLocalTo(new Vector3(i, 1f, 0f), 0.5f + (i * 0.01f)).WithLoops(-1, LoopType.Yoyo).WithEase(Ease.InOutSine);
                    break;
                case 1:
                    o.Transform.ShakePosition(1f, 0.5f, 20).WithLoops(-1);
                    break;
                case 2:
                    // The punch runs from 0.1 to 0.5, overlapping the 0.3 scale and outlasting it.
                    tweens.Sequence()
                        .Append(o.Transform.ScaleTo(2f, 0.3f).WithEase(Ease.OutBack))
                        .Insert(0.1f, o.Transform.PunchRotation(new Vector3(0f, 0f, 20f), 0.4f))
                        .AppendCallback(static () => { })
                        .WithLoops(-1, LoopType.Restart);
                    break;
                default:
                    o.Transform.RotateTo(new Vector3(0f, 0f, 180f), 0.7f).WithLoops(-1, LoopType.Yoyo).WithEase(Ease.OutElastic);
                    break;
            }
        }
    }
}

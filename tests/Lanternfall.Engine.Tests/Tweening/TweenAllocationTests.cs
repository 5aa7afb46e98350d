/*
 * Starts fifty sets of endless moves, shakes and sequences, lets them run in, and then requires
 * that further frames allocate no managed memory on the calling thread.
 */
using System.Numerics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Tests.Tweening;

public class TweenAllocationTests : TweenTestBase
{
    [Fact]
    public void Frames_of_running_tweens_and_sequences_allocate_nothing()
    {
        for (var i = 0; i < 50; i++)
        {
            var o = new SceneObject("o");
            o.Transform.MoveLocalTo(new Vector3(i, 1f, 0f), 1f).WithLoops(-1, LoopType.Yoyo).WithEase(Ease.InOutSine);
            o.Transform.ShakeRotation(2f, new Vector3(0f, 0f, 10f)).WithLoops(-1);
            var swatch = o.AddComponent<Swatch>();
            Tweens.Sequence()
                .Append(swatch.FadeTo(0f, 0.5f))
                .Append(swatch.ColorTo(Mathematics.Color.Red, 0.5f))
                .Insert(0.25f, o.Transform.PunchScale(Vector3.One, 0.5f))
                .AppendCallback(static () => { })
                .WithLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo);
        }

        // Sixty frames cover 15 s and many passes, so one-time work such as first starts and loop
        // turns is done before the count begins.
        Host.RunFrames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}

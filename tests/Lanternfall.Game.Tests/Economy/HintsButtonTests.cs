/*
 * Checks that repeated Show and Hide calls on HintsButtonBehaviour leave the animator in the
 * matching state, using a two-state controller built in the test.
 */
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Economy;

namespace Lanternfall.Game.Tests.Economy;

public sealed class HintsButtonTests : TestBase
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void Repeated_shows_and_hides_fire_their_trigger_once_each()
    {
        var o = new SceneObject("Hints");
        var controller = new AnimatorController("Hints").AddTrigger("Show").AddTrigger("Hide");
        var hidden = controller.AddState("Hidden");
        var shown = controller.AddState("Shown");
        controller.DefaultState = hidden;
        // Both transitions start from any state, so a Show trigger left over from the second call
        // could still pull the animator back to Shown after Hide.
        controller.AddAnyStateTransition(shown).OnTrigger("Show");
        controller.AddAnyStateTransition(hidden).OnTrigger("Hide");
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        var button = o.AddComponent<HintsButtonBehaviour>();
        button.animator = animator;
        // Lets the animator start in Hidden. Triggers take effect when a frame runs, hence the
        // frame after each pair of calls too.
        host.RunFrames(1);

        button.Show();
        button.Show();
        host.RunFrames(1);
        Assert.Equal("Shown", animator.CurrentStateName);
        button.Hide();
        button.Hide();
        host.RunFrames(1);
        Assert.Equal("Hidden", animator.CurrentStateName);
        Assert.False(button.isShow);
    }
}

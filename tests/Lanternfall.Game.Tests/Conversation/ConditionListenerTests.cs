/*
 * Checks that a ConditionListener completes once all of its ConditionRaisers have been fulfilled.
 * The constructor builds three raisers and one listener that holds them, and counts completions in
 * a field. The tests then fulfil raisers in chosen orders and read the counter.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Tests.Conversation;

public sealed class ConditionListenerTests : TestBase
{
    private readonly List<ConditionRaiser> raisers = new();
    private ConditionListener listener = null!;
    private int completions;

    public ConditionListenerTests()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Puzzle", _ =>
        {
            for (var i = 0; i < 3; i++)
            {
                raisers.Add(new SceneObject($"raiser {i + 1}").AddComponent<ConditionRaiser>());
            }

            listener = new SceneObject("listener").AddComponent<ConditionListener>();
            // The list is filled while the scene is being built, before the first step, so the
            // listener has all three raisers when the tests begin.
            listener.conditionRaisers.AddRange(raisers);
            listener.OnConditionComplete.AddListener(() => completions++);
        }));
        host.LoadScene("Puzzle");
        host.Step();
    }

    [Fact]
    public void Fires_at_the_last_fulfilment_in_any_order_and_again_on_every_later_one()
    {
        raisers[2].FulfilCondition();
        raisers[0].FulfilCondition();
        Assert.Equal(0, completions);

        raisers[1].FulfilCondition();
        Assert.Equal(1, completions);

        // Fulfilled raisers stay fulfilled, so repeating any one of them completes the set again.
        // Code that reacts to the event must expect to be called more than once.
        raisers[0].FulfilCondition();
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_disabled_listener_hears_nothing_and_an_empty_one_fires_when_asked()
    {
        listener.Enabled = false;
        foreach (var raiser in raisers)
        {
            raiser.FulfilCondition();
        }

        Assert.Equal(0, completions);

        // The listener is still disabled here. A direct call is answered all the same, and an
        // empty list counts as fulfilled, so the counter goes from 0 to 1.
        listener.conditionRaisers.Clear();
        listener.TryInvokeConditionComplete();
        Assert.Equal(1, completions);
    }
}

/*
 * Tests that a figure in the scene shows or hides itself according to the conversation line and
 * what follows it. The figure takes its actor from the ConversationActor on the same object, and
 * the Choice conversation leads it through a line, a response menu and a jump.
 */
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Tests.Conversation;

public sealed class SetActiveOnConversationLineTests : ConversationTestBase
{
    /// <summary>
    /// Static because the lambda given to the base constructor cannot reach the instance.
    /// </summary>
    private static SetActiveOnConversationLine figure = null!;

    public SetActiveOnConversationLineTests()
        : base(composeScene: () =>
        {
            var mia = new SceneObject("Mia");
            mia.AddComponent<ConversationActor>().actor = "Mia";
            figure = mia.AddComponent<SetActiveOnConversationLine>();
        })
    {
    }

    [Fact]
    public void The_figure_learns_its_actor_and_hides_before_a_response_menu()
    {
        Runner.StartConversation("Choice");

        // The figure was only given the name "Mia" through its ConversationActor. The id 2 is
        // looked up from that.
        Assert.Equal(2, figure.actorID);
        Assert.True(figure.isShow);

        Runner.Continue();

        Assert.NotEmpty(Runner.CurrentResponses);
        Assert.False(figure.isShow);
    }

    [Fact]
    public void A_jump_to_a_start_entry_looks_at_the_line_after_it()
    {
        Runner.StartConversation("Choice");
        Runner.Continue();
        // Picks the second response, whose path passes through a start entry. The figure must
        // judge by the line beyond that entry and so stay shown.
        Runner.OnResponseChosen(Runner.CurrentResponses[1]);
        Assert.True(figure.isShow);

        Runner.Continue();

        Assert.Equal("The hall is cold.", Runner.CurrentSubtitle!.Text);
        Assert.True(figure.isShow);
    }
}

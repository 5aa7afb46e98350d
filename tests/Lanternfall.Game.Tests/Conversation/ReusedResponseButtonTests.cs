/*
 * Guards the recording of visited responses against a button that changes its content while it is
 * being clicked. The click on a CustomUIResponseButton goes to a response target, and the target
 * here at once puts the next menu's response on the same button. The record must name the response
 * the player tapped, not the one the button holds afterwards.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Conversation;

public class ReusedResponseButtonTests : TestBase
{
    [Fact]
    public void The_tapped_response_is_recorded_even_when_choosing_it_reuses_the_button_for_the_next_menu()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Menu", _ => { }));
        host.LoadScene("Menu");
        var visits = new DialogueResponseDataReference
        {
            dialogueResponseRecord = new DialogueResponseRecord(new[] { new DialogueResponseModel(4, 2, false), new DialogueResponseModel(7, 9, false) }),
        };
        var records = new SceneObject("Records").AddComponent<DialogueResponseRecordController>();
        records.dialogueResponseDataReference = visits;
        var button = new SceneObject("Response", isInterface: true).AddComponent<CustomUIResponseButton>();
        button.DialogueResponseController = records;
        var next = new Response(new DialogueEntry { ConversationId = 7, Id = 9 }, "Run.");
        button.SetResponse(new Response(new DialogueEntry { ConversationId = 4, Id = 2 }, "Wait."), new ReusingMenu(button, next));

        // By the time the target returns, the button already holds response 7/9. The click must
        // therefore take the ids 4/2 from the response it started with.
        button.OnClick();

        Assert.True(visits.dialogueResponseRecord.IsVisited(4, 2));
        Assert.False(visits.dialogueResponseRecord.IsVisited(7, 9));
    }

    // The conversation runs on at once and its next menu shows another response on the same button.
    private sealed class ReusingMenu(ResponseButton button, Response next) : IResponseTarget
    {
        /// <summary>
        /// Runs inside the button's own OnClick, which is what makes the replacement happen in the
        /// middle of the click.
        /// </summary>
        public void OnClick(Response response) => button.SetResponse(next, this);
    }
}

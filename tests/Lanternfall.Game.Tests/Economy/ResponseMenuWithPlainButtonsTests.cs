/*
 * Opens the "Choice" menu with a template that has a plain ResponseButton where the panel expects
 * an IAPUIResponseButton. Compose builds the scene during base construction and leaves the panel
 * in a static field; the constructor then starts the conversation, which is when the errors are
 * logged. The test checks those errors and that a press still moves the conversation on.
 */
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Tests.Conversation;

namespace Lanternfall.Game.Tests.Economy;

/// <summary>A menu whose button template lacks the game's button components: the standard look stays and the fault is named.</summary>
public class ResponseMenuWithPlainButtonsTests : ConversationTestBase
{
    private static IAPUIMenuPanel menu = null!;

    public ResponseMenuWithPlainButtonsTests()
        : base(Compose)
    {
        // The error list below is compared as a whole, so anything logged while composing has to
        // go first.
        Logs.Clear();
        Runner.StartConversation("Choice");
        ContinueUntilWaiting();
    }

    private static void Compose(SceneObject engine)
    {
        var controllers = new SceneObject("Controllers");
        // The controllers that a panel warns about when they are absent all exist here, so the
        // errors point to the button template alone.
        controllers.AddComponent<DialogueResponseRecordController>().dialogueResponseDataReference = new DialogueResponseDataReference();
        controllers.AddComponent<IAPDialogueResponseController>().iAPDialogueResponseDataReference = new IAPDialogueResponseRecordDataReference
        {
            iAPDialogueResponseRecord = new IAPDialogueResponseRecord(new[] { new IAPDialogueResponseModel(4, 3, 10) }),
        };
        controllers.AddComponent<PlayerDataController>();

        var ui = new SceneObject("Dialogue View", engine, isInterface: true).AddComponent<DialogueView>();
        menu = new SceneObject("Response Menu", ui.SceneObject, isInterface: true).AddComponent<IAPUIMenuPanel>();
        ui.responseMenu = menu;
        var template = new SceneObject("Response Button", menu.SceneObject, isInterface: true);
        template.AddComponent<Image>();
        // A working button under the base component: enough to choose a response, but without lock
        // sprites or a visited colour.
        template.AddComponent<ResponseButton>().button = template.AddComponent<Button>();
        template.SetActive(false);
        menu.buttonTemplate = template;
        engine.GetComponent<ConversationRunner>()!.dialogueView = ui;
    }

    [Fact]
    public void Each_button_names_the_missing_component_and_still_chooses_its_response()
    {
        // Equal compares content and order, so opening a menu of two buttons yields just these two
        // errors and not one pair per button.
        Assert.Equal(
            new[]
            {
                "IAPUIMenuPanel: visited Response Button is null",
                "IAPUIMenuPanel: SetResponseButton error, missing IAPUIResponseButton component on the response button",
            },
            Logs.TextsAt(LogLevel.Error));

        // The second button stands for the priced response. With no paid component to lock it, one
        // press chooses it and no jade is asked for.
        menu.Buttons[1].button!.Press();

        Assert.Equal("Right.", Runner.CurrentSubtitle?.Text);
    }
}

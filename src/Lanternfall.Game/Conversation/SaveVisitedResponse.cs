/*
 * Ties a button to the response it currently stands for. SetResponseButton supplies the response
 * and the record, and a click while enabled passes the destination entry's two ids to that record.
 */
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>Remembers a plain button's response as chosen and colours the button when it was.</summary>
public class SaveVisitedResponse : Component
{
    public Button? button;

    public Color defaultColor = Color.White;

    public Color visitedColor = Color.White;

    public bool isVisited;

    [NonSerialized]
    public Response? response;

    public DialogueResponseRecordController? DialogueResponseController { get; set; }

    public bool IsVisited
    {
        get => isVisited;
        set
        {
            isVisited = value;
            // The button's own picture is preferred, then an Image on this object; with neither,
            // only the flag changes.
            if ((button?.Image ?? GetComponent<Image>()) is { } image)
            {
                image.Color = value ? visitedColor : defaultColor;
            }
        }
    }

    public void SetResponseButton(Response value, DialogueResponseRecordController? dialogueResponseRecordController)
    {
        response = value;
        DialogueResponseController = dialogueResponseRecordController;
    }

    protected override void OnEnable() => button?.onClick.AddListener(OnClicked);

    protected override void OnDisable() => button?.onClick.RemoveListener(OnClicked);

    /// <summary>
    /// A click records the visit but leaves IsVisited and the colour as they were; the tint changes
    /// only when IsVisited is set.
    /// </summary>
    private void OnClicked()
    {
        if (response is not null)
        {
            DialogueResponseController?.Visit(response.DestinationEntry.ConversationId, response.DestinationEntry.Id);
        }
    }
}

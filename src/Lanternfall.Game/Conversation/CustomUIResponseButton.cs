using Lanternfall.Dialogue.Interface;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Game.Conversation;

/// <summary>A response button that remembers being chosen and shows it in a visited colour, across sessions.</summary>
public class CustomUIResponseButton : ResponseButton
{
    public Color visitedColor = Color.White;

    public bool isVisited;

    public DialogueResponseRecordController? DialogueResponseController { get; set; }

    /// <summary>Setting it recolours the button: the visited colour, or the default one.</summary>
    public bool IsVisited
    {
        get => isVisited;
        set
        {
            isVisited = value;
            if (Image is { } image)
            {
                image.Color = value ? visitedColor : defaultColor;
            }
        }
    }

    /// <summary>Chooses the response, then records the tapped one as visited (even with no one to tell).</summary>
    public override void OnClick()
    {
        // Choosing runs the conversation on, and the next menu may reuse this very button for another response.
        var tapped = response;
        base.OnClick();
        if (tapped is not null)
        {
            var destination = tapped.DestinationEntry;
            DialogueResponseController?.Visit(destination.ConversationId, destination.Id);
        }
    }
}

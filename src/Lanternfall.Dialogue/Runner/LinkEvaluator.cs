using Lanternfall.Dialogue.Database;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Dialogue.Runner;

/// <summary>
/// Decides where a line leads. Links are tried in order and those whose destination condition is
/// false are hidden. If the first valid link leads to a player entry, every valid player entry
/// becomes a response; otherwise the first valid link is the next line. No valid link: the end.
/// </summary>
internal sealed class LinkEvaluator
{
    public void Evaluate(DialogueEntry entry, List<Response> responses, out DialogueEntry? next)
    {
        responses.Clear();
        next = null;
        var database = ConversationEngine.Database!;
        var offerResponses = false;
        var linkList = entry.OutgoingLinks;
        for (var i = 0; i < linkList.Count; i++)
        {
            var link = linkList[i];
            var destination = database.GetDialogueEntry(link.DestinationConversationId, link.DestinationDialogueId);
            if (destination is null)
            {
                Log.Warning($"Conversation Engine: link from [{entry.ConversationId}:{entry.Id}] leads to missing entry [{link.DestinationConversationId}:{link.DestinationDialogueId}]");
                continue;
            }

            if (!ConversationEngine.Lua.IsTrue(destination.ConditionsString, destination))
            {
                continue;
            }

            var isPlayer = database.GetActor(destination.ActorId)?.IsPlayer ?? false;
            if (next is null && !offerResponses)
            {
                if (!isPlayer)
                {
                    next = destination;
                    return;
                }

                offerResponses = true;
            }

            if (isPlayer)
            {
                responses.Add(new Response(destination, destination.GetMenuText(ConversationEngine.Language)));
            }
        }
    }
}

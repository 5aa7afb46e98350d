using Lanternfall.Dialogue.Database;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>
/// The player responses the dialogue files mark: "Remembered" (boolean) responses show as visited
/// once chosen; "Jade Price" (number) responses are bought with jade first, and are remembered too.
/// Listed by conversation id, then entry id, so the save files keep one order.
/// </summary>
public static class AuthoredResponses
{
    public const string RememberedField = "Remembered";
    public const string JadePriceField = "Jade Price";

    public static List<DialogueResponseModel> Remembered(DialogueDatabase database) =>
        Marked(database).Where(IsRemembered).Select(e => new DialogueResponseModel(e.ConversationId, e.Id)).ToList();

    public static List<IAPDialogueResponseModel> Paid(DialogueDatabase database) =>
        Marked(database).Where(e => e.GetField(JadePriceField) is not null)
            .Select(e => new IAPDialogueResponseModel(e.ConversationId, e.Id, Price(e)))
            .ToList();

    public static bool IsRemembered(DialogueEntry entry) =>
        entry.GetField(RememberedField) is { Type: FieldType.Boolean, Value.Boolean: true } || entry.GetField(JadePriceField) is not null;

    public static int Price(DialogueEntry entry) => entry.GetField(JadePriceField)?.Value.AsInt() ?? 0;

    private static IEnumerable<DialogueEntry> Marked(DialogueDatabase database) =>
        database.Conversations.OrderBy(c => c.Id)
            .SelectMany(c => c.DialogueEntries.OrderBy(e => e.Id))
            .Where(e => e.GetField(RememberedField) is not null || e.GetField(JadePriceField) is not null);
}

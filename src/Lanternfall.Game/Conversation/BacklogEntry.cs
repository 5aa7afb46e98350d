using Lanternfall.Dialogue.Database;

namespace Lanternfall.Game.Conversation;

/// <summary>One line of the backlog: the entry (so it can be shown in any language) and who spoke it.</summary>
public sealed record BacklogEntry(DialogueEntry Entry, Actor? Speaker);

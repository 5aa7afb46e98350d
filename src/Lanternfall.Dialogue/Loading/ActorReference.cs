using Lanternfall.Dialogue.Database;

namespace Lanternfall.Dialogue.Loading;

/// <summary>
/// An actor named by name in a file, resolved to an id once every file is merged. Inherited: an entry
/// that takes its conversation's actor given by name.
/// </summary>
internal sealed record ActorReference(string File, Conversation Conversation, DialogueEntry? Entry, bool IsConversant, string Name, bool Inherited = false);

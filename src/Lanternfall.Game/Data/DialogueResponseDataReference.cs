using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Data;

/// <summary>Holds the run's live <see cref="DialogueResponseRecord"/>.</summary>
public sealed class DialogueResponseDataReference : DataAsset
{
    public DialogueResponseRecord dialogueResponseRecord = new();
}

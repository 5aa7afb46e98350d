using Lanternfall.Dialogue.Localization;

namespace Lanternfall.Dialogue.Database;

/// <summary>A numbered step of a quest (numbers start at 1) with its starting state and text.</summary>
public sealed class QuestEntry
{
    public int Number { get; set; }

    public QuestState InitialState { get; set; } = QuestState.Unassigned;

    public LocalizedText Text { get; set; } = new();
}

namespace Lanternfall.Dialogue.Database;

/// <summary>States of a quest and of its entries; the values are bit flags content may combine in tests.</summary>
[Flags]
public enum QuestState
{
    Unassigned = 1,
    Active = 2,
    Success = 4,
    Failure = 8,
    Abandoned = 16,
    Grantable = 32,
}

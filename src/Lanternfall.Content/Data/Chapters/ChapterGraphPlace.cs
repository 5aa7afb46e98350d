namespace Lanternfall.Content.Data.Chapters;

/// <summary>Which chain of the chapter-selection graphs a chapter's node hangs in.</summary>
public enum ChapterGraphPlace
{
    /// <summary>The main story, in table order.</summary>
    Main = 0,

    /// <summary>Beside a main chapter (<see cref="ChapterDefinition.SideOf"/>).</summary>
    Side = 1,

    /// <summary>The DLC tab, in table order.</summary>
    Dlc = 2,
}

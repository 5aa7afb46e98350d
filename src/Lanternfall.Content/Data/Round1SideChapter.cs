using Lanternfall.Content.Data.Chapters;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>Round 1's side chapter beside chapter 3: not written yet, a locked placeholder on the graph.</summary>
public static class Round1SideChapter
{
    public static readonly ChapterDefinition Definition = new(new ChapterID(0, 10)) { GraphPlace = ChapterGraphPlace.Side, SideOf = new ChapterID(0, 2) };
}

using Lanternfall.Content.Data.Chapters;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>The first DLC chapter: not written yet, a locked placeholder in the DLC tab.</summary>
public static class DlcChapter1
{
    public static readonly ChapterDefinition Definition = new(new ChapterID(9, 0)) { GraphPlace = ChapterGraphPlace.Dlc };
}

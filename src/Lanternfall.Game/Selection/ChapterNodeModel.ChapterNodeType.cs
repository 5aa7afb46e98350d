namespace Lanternfall.Game.Selection;

public sealed partial class ChapterNodeModel
{
    /// <summary>The kind of a graph node.</summary>
    public enum ChapterNodeType
    {
        Main = 0,
        End = 1,
        DeathEnd = 2,
        Side = 3,
    }
}

using Lanternfall.Engine.Data;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Selection;

/// <summary>The jade price of one purchasable chapter.</summary>
public sealed class ChapterSelectionModel : DataAsset
{
    public ChapterID chapterID = new();

    public int jadeToUnlock;

    public ChapterID ChapterID => chapterID;

    public int JadeToUnlock => jadeToUnlock;
}

using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Data;

/// <summary>Gives a chapter scene's components their way to the chapter record.</summary>
public class ChapterRecordController : Component
{
    public ChapterRecordDataReference? chapterRecord;
}

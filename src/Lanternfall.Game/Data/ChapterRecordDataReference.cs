using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Data;

/// <summary>Holds the run's live <see cref="ChapterRecord"/>; its authored lists define the chapters.</summary>
public sealed class ChapterRecordDataReference : DataAsset
{
    public ChapterRecord data = new();
}

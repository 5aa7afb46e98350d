using Lanternfall.Content.Data.Chapters;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>Chapter 6: not written yet, a locked placeholder on the graph.</summary>
public static class Round1Chapter6
{
    public static readonly ChapterDefinition Definition = new(new ChapterID(0, 5));
}

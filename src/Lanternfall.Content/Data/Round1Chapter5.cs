using Lanternfall.Content.Data.Chapters;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>Chapter 5: not written yet, a locked placeholder on the graph.</summary>
public static class Round1Chapter5
{
    public static readonly ChapterDefinition Definition = new(new ChapterID(0, 4));
}

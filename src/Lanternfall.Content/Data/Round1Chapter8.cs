using Lanternfall.Content.Data.Chapters;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data;

/// <summary>Chapter 8, the last of round 1: not written yet, a locked placeholder on the graph.</summary>
public static class Round1Chapter8
{
    public static readonly ChapterDefinition Definition = new(new ChapterID(0, 7));
}

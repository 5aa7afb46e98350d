using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Content.Data.Chapters;

/// <summary>One stage of a chapter: the scene object conversations show and hide by name, and its picture.</summary>
public sealed record ChapterStageArt(string ObjectName, string ArtPath, Color Backing);

using System.Globalization;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>A chapter of the story: zero-based round and chapter, compared by value.</summary>
[Serializable]
public sealed class ChapterID : IEquatable<ChapterID>
{
    [Saved]
    private int round;

    [Saved]
    private int chapter;

    public ChapterID()
    {
    }

    public ChapterID(int round, int chapter)
    {
        this.round = round;
        this.chapter = chapter;
    }

    public int Round => round;

    public int Chapter => chapter;

    /// <summary>The analytics name, one-based: round 0, chapter 0 is R01_CH01.</summary>
    public string ChapterName =>
        string.Create(CultureInfo.InvariantCulture, $"R{round + 1:D2}_CH{chapter + 1:D2}");

    public bool Equals(ChapterID? other) => other is not null && round == other.round && chapter == other.chapter;

    public override bool Equals(object? obj) => obj is ChapterID other && Equals(other);

    // Kept as authored so hashes stay stable across versions; wraps around in 32 bits.
    public override int GetHashCode() => unchecked(chapter - (round * 1521134295) - 504297067);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"[{round}, {chapter}]");
}

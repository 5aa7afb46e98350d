/*
 * Identifies a picture by three saved numbers that have no public setters. Two separate instances
 * with the same numbers are equal, so an ID read from a save matches one built in code.
 */
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>The identity of one gallery picture, compared by value.</summary>
[Serializable]
public sealed class GalleryRecordID : IEquatable<GalleryRecordID>
{
    [Saved]
    private int round;

    [Saved]
    private int chapter;

    [Saved]
    private int id;

    public GalleryRecordID()
    {
    }

    public GalleryRecordID(int round, int chapter, int id)
    {
        this.round = round;
        this.chapter = chapter;
        this.id = id;
    }

    public int Round => round;

    public int Chapter => chapter;

    public int Id => id;

    public bool Equals(GalleryRecordID? other) =>
        other is not null && round == other.round && chapter == other.chapter && id == other.id;

    public override bool Equals(object? obj) => obj is GalleryRecordID other && Equals(other);

    /// <summary>
    /// Hashes the same three fields that Equals compares, because equal IDs must share a hash code
    /// to work as dictionary or set keys.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(round, chapter, id);
}

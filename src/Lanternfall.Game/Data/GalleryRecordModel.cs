/*
 * Pairs a picture's identity with its unlock flag, both saved; the identity has no setter, while
 * the flag can be set either way.
 */
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>One gallery picture's saved state.</summary>
[Serializable]
public sealed class GalleryRecordModel
{
    [Saved]
    private GalleryRecordID galleryID = new();

    [Saved]
    private bool isUnlock;

    public GalleryRecordModel()
    {
    }

    /// <summary>
    /// Keeps the given ID instance itself, not a copy; the picture starts locked unless told
    /// otherwise.
    /// </summary>
    public GalleryRecordModel(GalleryRecordID galleryID, bool isUnlock = false)
    {
        this.galleryID = galleryID;
        this.isUnlock = isUnlock;
    }

    public GalleryRecordID ID => galleryID;

    public bool IsUnlock
    {
        get => isUnlock;
        set => isUnlock = value;
    }

    public void Unlock() => isUnlock = true;
}

using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Data;

/// <summary>Holds the run's live <see cref="GalleryRecord"/>.</summary>
public sealed class GalleryRecordDataReference : DataAsset
{
    public GalleryRecord galleryRecord = new();
}

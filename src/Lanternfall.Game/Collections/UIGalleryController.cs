using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Collections;

/// <summary>Fills the gallery screen from the live record and the authored pictures on its first frame.</summary>
public class UIGalleryController : Component
{
    public UIGalleryView? galleryView;
    public GalleryRecordDataReference? galleryRecordDataReference;
    public List<GalleryItemData?> galleryItemDatas = new();

    protected override void OnStart() => galleryView?.InitialiseGallery(galleryRecordDataReference?.galleryRecord, galleryItemDatas);
}

/*
 * Passes a picture's id, such as the one a GalleryUnlockTrigger sends, to the gallery record
 * behind the shared data reference.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Collections;

/// <summary>Marks gallery pictures unlocked in the live record.</summary>
public class GalleryController : Component
{
    public GalleryRecordDataReference? galleryRecordDataReference;

    public void Unlock(GalleryRecordID id)
    {
        if (galleryRecordDataReference is null)
        {
            Log.Error($"Gallery Controller: \"{SceneObject.Name}\" has no gallery record; the picture is not unlocked");
            return;
        }

        // The record is read through the reference on each call, so the one held there at that
        // moment is changed.
        galleryRecordDataReference.galleryRecord.Unlock(id);
    }
}

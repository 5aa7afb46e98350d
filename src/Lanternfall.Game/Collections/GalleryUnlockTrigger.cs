using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Collections;

/// <summary>A chapter's picture moment: unlocks one gallery picture; bound to a scene event.</summary>
public class GalleryUnlockTrigger : Component
{
    public GalleryController? galleryController;
    public GalleryRecordID id = new();

    public void Unlock()
    {
        galleryController ??= World.FindComponent<GalleryController>();
        if (galleryController is null)
        {
            Log.Error("Gallery Unlock Trigger: Unlock gallery fail, cannot find gallery controller in scene");
            return;
        }

        galleryController.Unlock(id);
    }
}

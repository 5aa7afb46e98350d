using Lanternfall.ArtGen.Catalog;

namespace Lanternfall.ArtGen.Painters.Minigames;

/// <summary>The pictures of the ghost eye, the mini-games and the small puzzles.</summary>
public static class MinigameArtCatalog
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return Sprite("ui/blink_lid_upper.png", 270, 384, "Screen blink: the upper eyelid from inside, dark skin turning blood-red towards the bowed lash line at its bottom.", c => GhostEyeArt.Eyelid(c, true));
        yield return Sprite("ui/blink_lid_lower.png", 270, 384, "Screen blink: the lower eyelid, the upper one mirrored (lash line at its top).", c => GhostEyeArt.Eyelid(c, false));
        yield return Sprite("ui/ghost_eye_sleep.png", 128, 128, "Ghost-eye button, resting: a shut eye on a dark disc with a gold rim.", c => GhostEyeArt.Eye(c, 0));
        yield return Sprite("ui/ghost_eye_ready.png", 128, 128, "Ghost-eye button, ready: an open eye with a sickly green iris.", c => GhostEyeArt.Eye(c, 1));
        yield return Sprite("ui/ghost_eye_active.png", 128, 128, "Ghost-eye button, seeing: the eye glowing teal with red threads.", c => GhostEyeArt.Eye(c, 2));
        yield return Sprite("ui/ghost_eye_spent.png", 128, 128, "Ghost-eye button, spent: a dull grey eye shown behind the draining or refilling button.", c => GhostEyeArt.Eye(c, 3));
    }

    private static ArtEntry Sprite(string path, int w, int h, string what, Action<Imaging.Canvas> painter) => new(path, w, h, w, h, what, painter);
}

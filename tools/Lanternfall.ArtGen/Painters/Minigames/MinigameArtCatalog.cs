/*
 * Maps each output path to a size, a description and a painter, and draws nothing itself. Painters
 * with variants are wrapped in lambdas that fix the variant, while those without options are
 * passed directly as method groups. Nearly every entry goes through Sprite, which makes design
 * size and output size equal; the pipe wall is built by hand because its two sizes differ. Paths,
 * sizes and variant arguments have to stay matched by hand, since nothing here checks them.
 */
using Lanternfall.ArtGen.Catalog;

namespace Lanternfall.ArtGen.Painters.Minigames;

/// <summary>The pictures of the ghost eye, the mini-games and the small puzzles.</summary>
public static class MinigameArtCatalog
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return Sprite("ui/blink_lid_upper.png", 270, 384, "Screen blink: the upper eyelid from inside, dark skin turning blood-red towards the bowed lash line at its bottom.", c => GhostEyeArt.Eyelid(c, true));
        yield return Sprite("ui/blink_lid_lower.png", 270, 384, "Screen blink: the lower eyelid, the upper one mirrored (lash line at its top).", c => GhostEyeArt.Eyelid(c, false));
        // The last argument is the look that Eye switches on: 0 shut, 1 ready, 2 seeing. Look 3,
        // the spent eye, is yielded at the end of the list, so a change to the look numbers must
        // reach that entry too.
        yield return Sprite("ui/ghost_eye_sleep.png", 128, 128, "Ghost-eye button, resting: a shut eye on a dark disc with a gold rim.", c => GhostEyeArt.Eye(c, 0));
        yield return Sprite("ui/ghost_eye_ready.png", 128, 128, "Ghost-eye button, ready: an open eye with a sickly green iris.", c => GhostEyeArt.Eye(c, 1));
        yield return Sprite("ui/ghost_eye_active.png", 128, 128, "Ghost-eye button, seeing: the eye glowing teal with red threads.", c => GhostEyeArt.Eye(c, 2));
        // One painter serves all three doors at one size, and the number alone selects the state:
        // 0, 1, 2 for whole, cracked and broken.
        yield return Sprite("minigames/door_fire.png", 320, 640, "Smoke-proof door: a green-grey steel fire door with a push bar, a wired glass window and a red sign.", c => MinigameProps.Door(c, 0));
        yield return Sprite("minigames/door_cracked.png", 320, 640, "The door, rust-brown and split by one long crack.", c => MinigameProps.Door(c, 1));
        yield return Sprite("minigames/door_broken.png", 320, 640, "The door broken through, red light behind the splits.", c => MinigameProps.Door(c, 2));
        yield return Sprite("minigames/ghost_hand.png", 256, 160, "A pale dead hand with long grey fingers and dark nails, reaching left out of darkness.", MinigameProps.GhostHand);
        yield return Sprite("minigames/spy_phone.png", 256, 448, "An old phone held up, a green waveform on its dark screen, a cracked corner.", MinigameProps.Phone);
        yield return Sprite("minigames/receiver_r1cp05.png", 256, 448, "Chapter 5's spy phone: a black bakelite receiver held upright, a paper label on its grip, its coiled cord hanging.", BasementGameArt.Receiver);
        // PipeWall draws in 1080 x 1920 coordinates, with its water starting at y 1500. Sprite
        // would set the design size to 540 x 960 and leave that water outside the canvas, so the
        // entry gives both sizes itself.
        yield return new ArtEntry("minigames/pipe_wall_r1cp05.png", 540, 960, 1080, 1920, "Chapter 5's pipe close-up: wet green wall tiles, two iron brackets, rust runs, black water below and steam above.", BasementGameArt.PipeWall) { Dither = 1.2f };
        yield return Sprite("minigames/pipe_broken.png", 384, 96, "A rusted iron pipe lying flat.", c => MinigameProps.Pipe(c, false));
        yield return Sprite("minigames/pipe_capped.png", 384, 96, "The pipe with a brass cap and joint fitted.", c => MinigameProps.Pipe(c, true));
        yield return Sprite("minigames/tap_closed.png", 160, 160, "A wall tap with a red cross handle, closed.", c => MinigameProps.Tap(c, false));
        yield return Sprite("minigames/tap_open.png", 160, 160, "The tap with its handle turned open.", c => MinigameProps.Tap(c, true));
        yield return Sprite("minigames/water_stream.png", 96, 384, "Water pouring straight down, pale and streaked.", MinigameProps.Water);
        yield return Sprite("minigames/vase.png", 256, 384, "A tall blue-and-white porcelain vase with a band of clouds.", MinigameProps.Vase);
        // The three splashes differ only in the number passed to Blood.
        yield return Sprite("minigames/blood_1.png", 256, 256, "A ragged splash of dark blood.", c => MinigameProps.Blood(c, 31));
        yield return Sprite("minigames/blood_2.png", 256, 256, "A second splash of blood.", c => MinigameProps.Blood(c, 32));
        yield return Sprite("minigames/blood_3.png", 256, 256, "A third, larger splash of blood.", c => MinigameProps.Blood(c, 33));
        for (var d = 0; d < 10; d++)
        {
            // A for loop has a single d that all its lambdas would share, so a painter run after
            // the loop would see 10. The copy gives each lambda its own digit; the path and
            // description can use d directly because their strings are built at once.
            var digit = d;
            yield return Sprite($"minigames/digit_{d}.png", 128, 160, $"Code-lock wheel showing {d} in amber seven-segment bars.", c => MinigameProps.Digit(c, digit));
        }

        // The two flags are glasses, then blushing with lowered eyes. These four entries cover
        // every combination, and swapping the flags would put the wrong picture under girl_glasses
        // and girl_shy.
        yield return Sprite("minigames/girl_glasses.png", 384, 512, "Xiaoman, head and shoulders: black bob, round glasses, school blouse with a red tie.", c => MinigameProps.Girl(c, true, false));
        yield return Sprite("minigames/girl_glasses_shy.png", 384, 512, "Xiaoman with glasses, blushing, eyes down.", c => MinigameProps.Girl(c, true, true));
        yield return Sprite("minigames/girl.png", 384, 512, "Xiaoman without her glasses.", c => MinigameProps.Girl(c, false, false));
        yield return Sprite("minigames/girl_shy.png", 384, 512, "Xiaoman without glasses, blushing, eyes down.", c => MinigameProps.Girl(c, false, true));
        yield return Sprite("minigames/latch.png", 192, 192, "An iron latch hook on a wall plate, open to the left.", MinigameProps.Latch);
        yield return Sprite("minigames/bolt.png", 256, 64, "A heavy iron bolt bar with a round knob.", MinigameProps.Bolt);
        yield return Sprite("ui/ghost_eye_spent.png", 128, 128, "Ghost-eye button, spent: a dull grey eye shown behind the draining or refilling button.", c => GhostEyeArt.Eye(c, 3));
    }

    /// <summary>
    /// Passes the size twice, as output and as design size, so one design unit is one pixel. For
    /// the 128-pixel eye button this makes the scale inside Eye exactly 1.
    /// </summary>
    private static ArtEntry Sprite(string path, int w, int h, string what, Action<Imaging.Canvas> painter) => new(path, w, h, w, h, what, painter);
}

/*
 * Holds the table that ties each WAV to its rate, length, loop flag, description and synthesis
 * function. Program walks the list, calls Render on the entries it wants and hands the whole list
 * to AudioManifestWriter, so one row feeds both the audio file and its line in AUDIO.md. Building
 * the list makes no sound: synthesis runs when SoundEntry.Render calls the row's function with the
 * rate and sample count. That function must return exactly that many samples, or Render throws.
 */
using Lanternfall.SoundGen.Sounds;

namespace Lanternfall.SoundGen.Catalog;

/// <summary>Every sound the game ships, in the order AUDIO.md lists them.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Samples a second for the one-shot rows below. Multiplied by the seconds it gives the length:
    /// 0.06 s of ui_click is 2,646 samples.
    /// </summary>
    private const int Sfx = 44100;
    /// <summary>
    /// Rate of the looping rows. At half of Sfx, a 16 s loop takes 352,800 samples instead of
    /// 705,600, but can hold nothing above 11,025 Hz.
    /// </summary>
    private const int Long = 22050;

    /// <summary>
    /// A new length does not act alike on all rows: PhoneRing places its strokes at fixed seconds,
    /// so a shorter clip cuts them, while DoorCreak stretches its envelope to the sample count.
    /// Keep file names unique, since Program would overwrite the earlier WAV with the later one.
    /// </summary>
    public static IReadOnlyList<SoundEntry> All() =>
    [
        new("ui_click.wav", Sfx, 0.06f, false, "Soft wooden tick for any button.", UiSounds.Click),
        new("ui_confirm.wav", Sfx, 0.6f, false, "Two rising bell notes: confirm, accept.", UiSounds.Confirm),
        new("ui_cancel.wav", Sfx, 0.3f, false, "Two falling muted notes: cancel, back, close.", UiSounds.Cancel),
        new("page_turn.wav", Sfx, 0.45f, false, "Paper page turning (intro pages, gallery, tabs).", UiSounds.PageTurn),
        new("jade_gain.wav", Sfx, 1.2f, false, "Bright rising chime: jade received.", UiSounds.JadeGain),
        new("jade_spend.wav", Sfx, 0.7f, false, "Falling clinks and a soft whoosh: jade spent.", UiSounds.JadeSpend),
        new("lock_rattle.wav", Sfx, 0.6f, false, "A padlock rattling on its hasp: locked, cannot open.", UiSounds.LockRattle),
        new("door_creak.wav", Sfx, 1.6f, false, "A wooden door creaking slowly open.", EventSounds.DoorCreak),
        new("horror_stinger.wav", Sfx, 2.5f, false, "Sudden hit of dissonant strings with a low boom (scares, reveals).", EventSounds.Stinger),
        new("stage_clear.wav", Sfx, 3.0f, false, "Result jingle for a cleared stage: bells rising from minor into major over a warm pad.", EventSounds.StageClear),
        new("game_over_hit.wav", Sfx, 3.0f, false, "Game over: distorted low boom, crash, metal scrape and a low tolling bell.", EventSounds.GameOverHit),
        new("heartbeat_loop.wav", Long, 1.6f, true, "Loop: heartbeat at 75 beats a minute (tension, hold-breath).", LoopSounds.Heartbeat),
        new("ambience_drone_loop.wav", Long, 16f, true, "Loop: low detuned drone with rumble and faint air (chapter ambience).", LoopSounds.Drone),
        new("wind_loop.wav", Long, 12f, true, "Loop: gusting wind with a thin whistle (rooftop, stairwell).", LoopSounds.Wind),
        new("achievement_unlock.wav", Sfx, 1.8f, false, "Achievement unlocked: a low temple bell under three bright rising notes.", CollectionSounds.AchievementUnlock),
        new("footsteps_above.wav", Sfx, 5.0f, false, "Small quick steps on boards overhead, then heavy ones that drag (muffled).", StagingSounds.FootstepsAbove),
        new("breath_close.wav", Sfx, 3.2f, false, "Slow, wet, rasping breath close by, through the gaps in boards.", StagingSounds.Breath),
        new("fuse_pull.wav", Sfx, 1.2f, false, "A fuse pulled: a clunk, an electric fizz that dies, a hum falling silent.", StagingSounds.FusePull),
        new("paper_burn.wav", Sfx, 2.5f, false, "Paper catching fire: a soft whoosh, then crackling.", StagingSounds.PaperBurn),
        new("machines_stop.wav", Sfx, 2.6f, false, "Machines turning far below, all stopping at once with a clunk.", StagingSounds.MachinesStop),
        new("lanterns_out.wav", Sfx, 4.5f, false, "Lanterns going out one by one: soft puffs further and further away.", StagingSounds.LanternsOut),
        new("water_lid.wav", Sfx, 2.8f, false, "A lid opening on still water: latch, wet creak, drips.", StagingSounds.WaterLid),
        new("phone_ring_far.wav", Sfx, 4.2f, false, "An old bell telephone ringing twice, far below through floors of concrete.", Chapter4Sounds.PhoneRingFar),
        new("door_bang.wav", Sfx, 1.4f, false, "A steel fire door flung wide against its stop: a thud, the leaf ringing, the push bar rattling.", Chapter4Sounds.DoorBang),
        new("menu_music_loop.wav", Long, 16f, true, "Loop: main-menu music, slow A-minor pad (Am F Dm E) with a bell line, 4 s a chord.", LoopSounds.MenuMusic),
        new("phone_ring.wav", Sfx, 3.2f, false, "An old bell telephone ringing twice, far down a tiled corridor.", BasementSounds.PhoneRing),
        new("pipe_burst.wav", Sfx, 2.8f, false, "A bang on an iron boiler, then a split pipe hissing and water gushing over concrete.", BasementSounds.PipeBurst),
        .. SpyPhoneVoices.Entries(),
        .. VoiceOverBreaths.Entries(),
    ];

    /// <summary>
    /// Matches the whole name, case included, unlike Program's filters, which accept fragments.
    /// Each call rebuilds the list through All.
    /// </summary>
    public static SoundEntry Find(string fileName) =>
        All().FirstOrDefault(e => e.FileName == fileName) ?? throw new KeyNotFoundException(fileName);
}

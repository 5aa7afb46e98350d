/*
 * Registers the sequence commands that drive the camera and fog effects, pairing a name, a
 * description and declared arguments with a factory that builds the command. When such a command
 * starts, EffectSequencerCommand finds its target component and hands the lambda registered here
 * the first argument as raw text. Parsing is therefore left to the effect, which logs text it
 * cannot read. Fade registers itself, because it works on a subject's opacity rather than on an
 * effect component.
 */
using Lanternfall.Dialogue.Sequencing;

namespace Lanternfall.Game.Effects;

/// <summary>
/// The camera and fog effects as sequence commands, declared with their arguments so the lint checks
/// every use: <c>Shake(6)</c>, <c>Flash()</c>, <c>Zoom(1)</c>, <c>Speedlines(true)</c>, <c>SceneFog(start, Incense Smoke)</c>.
/// </summary>
public static class EffectSequencerCommands
{
    public static void Register()
    {
        var strength = SequencerArgument.Number("strength").Optional();
        var seconds = SequencerArgument.Number("seconds");
        // The argument is text, so this binds to the string overload: empty text plays the
        // authored shake, and 6 gives intensity 0.332 for 0.84 seconds with vibrato 26.
        Add<CameraShakeEffect>("Shake", "shakes the camera: strength 1 (gentle) to 10 (strongest), or the scene's own shake when left out",
            static (c, a) => c.Shake(a), strength);
        Add<CameraShakeEffect>("ShakeIntense", "shakes the camera twice as hard as the scene's own shake", static (c, _) => c.ShakeIntense());
        Add<CameraFlashEffect>("Flash", "flashes the screen white", static (c, _) => c.Flash());
        Add<CameraFlashEffect>("RedFlash", "flashes the screen red", static (c, _) => c.RedFlash());
        Add<CameraZoomEffect>("Zoom", "narrows the camera's view by a tenth over the seconds, then snaps back", static (c, a) => c.Zoom(a), seconds);
        Add<CameraZoomEffect>("ZoomStay", "narrows the camera's view by a tenth over the seconds and holds it", static (c, a) => c.ZoomStay(a), seconds);
        Add<CameraZoomEffect>("ResetZoom", "returns the camera to its size before the last held zoom", static (c, _) => c.ResetZoom());
        Add<CameraSpeedlinesEffect>("Speedlines", "shows or hides the speed lines",
            static (c, a) => c.SpeedlinesEffect(a), SequencerArgument.Choice("state", "true", "false"));
        FadeSequencerCommand.Register();
        // The state is argument 0, so the subject is looked up at index 1; a written subject that
        // lacks the spawner only warns, with no search elsewhere.
        SequencerCommands.Register("SceneFog", "starts the scene fog on the subject (it starts once) or stops it for good",
            static () => new EffectSequencerCommand<SceneFogSpawner>(static (fog, state) => SetFog(fog, state), subjectIndex: 1),
            SequencerArgument.Choice("state", "start", "stop"), SequencerArgument.Subject("subject"));
    }

    /// <summary>
    /// Leaves the subject index at −1, so the target is the effect on the enabled camera, else the
    /// first active one.
    /// </summary>
    private static void Add<T>(string name, string effect, Action<T, string> operation, params SequencerArgument[] arguments)
        where T : Engine.Objects.Component =>
        SequencerCommands.Register(name, effect, () => new EffectSequencerCommand<T>(operation), arguments);

    private static void SetFog(SceneFogSpawner fog, string state)
    {
        // Only "stop", in any letter case, stops the fog; other text, even empty, starts it.
        if (string.Equals(state, "stop", StringComparison.OrdinalIgnoreCase))
        {
            fog.StopFog();
        }
        else
        {
            fog.StartFog();
        }
    }
}

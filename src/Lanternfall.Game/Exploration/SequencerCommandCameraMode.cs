/*
 * Turns a sequence command into a static camera mode event, which CameraModeController and
 * SelectorController each answer while enabled. MoveToStageTrigger writes this command into the
 * sequence it plays.
 */
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Game.Exploration;

/// <summary>CameraMode([Mode2D|Mode3D]): switches the chapter's camera mode (2D when no mode is given); finishes at once.</summary>
public sealed class SequencerCommandCameraMode : SequencerCommand
{
    public const string CommandName = "CameraMode";

    public static void Register() => SequencerCommands.Register<SequencerCommandCameraMode>(CommandName,
        "switches the chapter camera to 2D or 3D (2D when no mode is given)",
        SequencerArgument.Choice("mode", nameof(CameraModeController.State.Mode2D), nameof(CameraModeController.State.Mode3D)).Optional());

    protected override void OnStart()
    {
        // The accepted words are the enum member names, matched with exact case.
        // MoveToStageTrigger spells them as plain strings, so renaming a member means changing
        // them there too.
        var mode = GetParameter(0, nameof(CameraModeController.State.Mode2D));
        switch (mode)
        {
            case nameof(CameraModeController.State.Mode2D):
                CameraModeController.Raise2DMode();
                break;
            case nameof(CameraModeController.State.Mode3D):
                CameraModeController.Raise3DMode();
                break;
            default:
                if (ReportWarnings)
                {
                    Log.Warning($"{LogPrefix}: Sequencer: CameraMode({mode}) cannot find such mode");
                }

                break;
        }

        // Reached on every branch, so an unknown mode changes no camera but still ends the
        // command.
        Finish();
    }
}

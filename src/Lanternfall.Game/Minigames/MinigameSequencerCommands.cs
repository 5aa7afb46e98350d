/*
 * Registers three sequence commands through which sequences drive the ghost sight and the screen's
 * eyelids. Each registration pairs a name with a factory for a new command object, whose callback
 * receives the component and the argument. Register has to run before a sequence can use these
 * names.
 */
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// The ghost eye and the screen blink as sequence commands, declared with their arguments:
/// <c>GhostEyeMode(ForceActive)</c>, <c>BlinkClose(0.5)</c>, <c>BlinkOpen(0.5)</c>.
/// </summary>
public static class MinigameSequencerCommands
{
    public const string GhostEyeMode = "GhostEyeMode";
    public const string Activate = "Activate";
    public const string ForceActive = "ForceActive";
    public const string ForceDeactive = "ForceDeactive";
    public const string Introduction = "Introduction";

    public static void Register()
    {
        SequencerCommands.Register(GhostEyeMode, "switches the ghost sight: the player's switch on, forced on, forced off, or the button's introduction",
            static () => new EffectSequencerCommand<GhostEyeModeController>(static (c, operation) => Drive(c, operation)),
            SequencerArgument.Choice("operation", Activate, ForceActive, ForceDeactive, Introduction));
        var seconds = SequencerArgument.Number("seconds");
        // Closing is the controller's fade out and opening its fade in; both commands share the
        // one seconds argument declared above.
        SequencerCommands.Register("BlinkClose", "closes the screen's eyelids by hand over the seconds and leaves them shut",
            static () => new EffectSequencerCommand<BlinkEffectAnimationController>(static (c, s) => c.FadeOutSequence(s)), seconds);
        SequencerCommands.Register("BlinkOpen", "opens the screen's eyelids by hand over the seconds",
            static () => new EffectSequencerCommand<BlinkEffectAnimationController>(static (c, s) => c.FadeInSequence(s)), seconds);
    }

    private static void Drive(GhostEyeModeController controller, string operation)
    {
        switch (operation)
        {
            case Activate:
                // Takes the player's path through SetMode, so it does nothing during a cooldown or
                // while the mode is on; the forced operations skip those checks.
                controller.Activate();
                break;
            case ForceActive:
                controller.ForceActive();
                break;
            case ForceDeactive:
                controller.ForceDeactive();
                break;
            // Introduction, the one declared choice without a case of its own, lands here.
            default:
                controller.GoIntroduction();
                break;
        }
    }
}

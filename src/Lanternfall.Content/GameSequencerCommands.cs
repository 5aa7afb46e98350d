using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Exploration;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content;

/// <summary>
/// Registers the game's own sequence commands with the conversation engine; called once at start-up.
/// It lives with the content, above every folder of the game, so no game folder has to know the others' commands.
/// </summary>
public static class GameSequencerCommands
{
    private static readonly Lock Gate = new();

    /// <summary>
    /// Safe to call again and from several threads (start-up, the content worker and the catalog all
    /// call it): the commands are registered once, before any thread reads them.
    /// </summary>
    public static void RegisterAll()
    {
        lock (Gate)
        {
            if (SequencerCommands.IsRegistered(MinigameSequencerCommands.GhostEyeMode))
            {
                return;
            }

            SequencerCommandAudioFade.Register();
            EffectSequencerCommands.Register();
            SequencerCommandCameraMode.Register();
            MinigameSequencerCommands.Register();
        }
    }
}

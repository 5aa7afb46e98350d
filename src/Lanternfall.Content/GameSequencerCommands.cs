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
    public static void RegisterAll()
    {
        SequencerCommandAudioFade.Register();
        EffectSequencerCommands.Register();
        SequencerCommandCameraMode.Register();
        MinigameSequencerCommands.Register();
    }
}

namespace Lanternfall.Game.Conversation;

/// <summary>Registers the game's own sequence commands with the conversation engine; called once at start-up.</summary>
public static class GameSequencerCommands
{
    public static void RegisterAll()
    {
        SequencerCommandAudioFade.Register();
        Effects.EffectSequencerCommands.Register();
        Minigames.MinigameSequencerCommands.Register();
    }
}

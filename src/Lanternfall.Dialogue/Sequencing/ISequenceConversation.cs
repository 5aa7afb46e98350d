namespace Lanternfall.Dialogue.Sequencing;

/// <summary>What a sequence played for a conversation line may ask of that conversation.</summary>
public interface ISequenceConversation
{
    /// <summary>Turns the player's continue control on or off, or back to its original setting.</summary>
    void SetContinueMode(ContinueMode mode);

    /// <summary>Continues past the current line, as the continue control would.</summary>
    void Continue();
}

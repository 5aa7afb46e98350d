namespace Lanternfall.Dialogue.Runner;

/// <summary>Implemented by components on a participant's object: a line has ended.</summary>
public interface IConversationLineEndHandler
{
    void OnConversationLineEnd(Subtitle subtitle);
}

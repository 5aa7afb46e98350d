namespace Lanternfall.Dialogue.Runner;

/// <summary>
/// Implemented by components on a participant's object: a line is about to be shown. It arrives
/// before the line's sequence runs, so a handler may replace <see cref="Subtitle.Sequence"/>.
/// </summary>
public interface IConversationLineHandler
{
    void OnConversationLine(Subtitle subtitle);
}

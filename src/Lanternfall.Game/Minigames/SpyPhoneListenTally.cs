using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// Judges an overheard call when it ends: counts the lines of the spy conversation the player actually
/// heard (each once) and says whether that was enough. Sits on the spy phone's own object, which hears
/// the call's lines; <see cref="Judge"/> is bound to the spy phone's end.
/// </summary>
public sealed class SpyPhoneListenTally : Component, IConversationLineHandler
{
    public SpyPhoneController? spyPhone;

    /// <summary>Lines of the call (not counting its start entry) that must be heard to win.</summary>
    public int linesToHear = 1;

    public AuthoredEvent OnHeardEnough = new();
    public AuthoredEvent OnMissedTooMuch = new();

    private int callId = -1;
    private int heard;
    private int lastHeardEntry;
    private bool judged;

    public int Heard => heard;

    public void OnConversationLine(Subtitle subtitle)
    {
        var entry = subtitle.DialogueEntry;
        if (judged || entry.ConversationId != callId || entry.Id <= lastHeardEntry)
        {
            return;
        }

        // Lines only ever go forwards (missed ones are skipped for good), so the last id heard is enough to count each once.
        lastHeardEntry = entry.Id;
        heard++;
    }

    /// <summary>The call has ended: one verdict, whichever way it went.</summary>
    public void Judge()
    {
        if (judged)
        {
            return;
        }

        judged = true;
        if (heard >= linesToHear)
        {
            OnHeardEnough.Invoke();
        }
        else
        {
            OnMissedTooMuch.Invoke();
        }
    }

    protected override void OnEnable()
    {
        if (spyPhone is null)
        {
            throw new InvalidOperationException($"Spy Phone Listen Tally on \"{SceneObject.Name}\" needs its spy phone");
        }

        if (linesToHear < 1)
        {
            throw new InvalidOperationException($"Spy Phone Listen Tally on \"{SceneObject.Name}\": {linesToHear} lines to hear; at least one");
        }

        callId = ConversationEngine.Database?.GetConversation(spyPhone.spyConversationName)?.Id
            ?? throw new InvalidOperationException($"Spy Phone Listen Tally on \"{SceneObject.Name}\": no conversation \"{spyPhone.spyConversationName}\"");
    }
}

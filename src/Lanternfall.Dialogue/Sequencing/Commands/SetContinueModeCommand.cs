/*
 * Translates one word into a ContinueMode and hands it to the conversation the sequence plays for.
 * The word is checked before the conversation, so a bad word outside a conversation gives only the
 * warning about the mode.
 */
namespace Lanternfall.Dialogue.Sequencing.Commands;

/// <summary>SetContinueMode(true|false|original): offers or withholds the continue control; finishes at once.</summary>
public sealed class SetContinueModeCommand : SequencerCommand
{
    protected internal override void OnStart()
    {
        Finish();
        var text = GetParameter(0, "true");
        ContinueMode mode;
        if (string.Equals(text, "original", StringComparison.OrdinalIgnoreCase))
        {
            mode = ContinueMode.Original;
        }
        else if (bool.TryParse(text, out var on))
        {
            // "True" gives On and "false" gives Off in any casing; "off" does not parse and is
            // refused.
            mode = on ? ContinueMode.On : ContinueMode.Off;
        }
        else
        {
            Warn($"SetContinueMode({text}): the mode must be true, false or original");
            return;
        }

        if (Conversation is null)
        {
            Warn($"SetContinueMode({text}): not played for a conversation");
            return;
        }

        Conversation.SetContinueMode(mode);
    }
}

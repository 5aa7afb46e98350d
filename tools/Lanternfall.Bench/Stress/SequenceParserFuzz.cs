/*
 * Parses mutated dialogue sequences and checks each resulting command against the sequencer's
 * declarations; only an escaping exception fails a try. The seeds are a few handwritten sequences
 * and those of the shipped dialogue database, and Prepare registers the game's commands before the
 * first Feed.
 */
using System.Text;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Assets;

namespace Lanternfall.Bench.Stress;

/// <summary>The sequence parser and the commands' declarations over mutated sequences of the shipped content and every command form.</summary>
public sealed class SequenceParserFuzz : FuzzRun
{
    public override string Name => "stress.fuzz.sequence-parser";

    protected override void Prepare() => Lanternfall.Content.GameSequencerCommands.RegisterAll();

    protected override IReadOnlyList<byte[]> Seeds()
    {
        var sequences = new List<string>
        {
            "Delay(2)", "required MoveTo(Ch3_scene9, Main Camera)@0.5;Audio(step, SFX)", "AudioWait(Spy_7_3, speaker)->Message(Done)",
            "SetActive(Ghost, flip)@Message(Ready);SetContinueMode(false);Continue()@1", "SendMessage(Open, 2, Door, broadcast)",
            "AudioFade(IN, 1.5, Music, 0.8);AnimatorTrigger(Show, listener);None();Message(Go)",
        };
        var database = DialogueDatabaseLoader.TryLoadDirectory(ContentPaths.Resolve("dialogue")).Database;
        foreach (var conversation in database.Conversations)
        {
            // Repeated sequences are kept, so one that many entries share is picked as a seed more
            // often.
            sequences.AddRange(conversation.DialogueEntries.Select(e => e.Sequence).Where(s => s.Length > 0));
        }

        return sequences.Select(Encoding.UTF8.GetBytes).ToList();
    }

    protected override void Feed(byte[] input)
    {
        var parsed = SequenceParser.Parse(Encoding.UTF8.GetString(input), useCache: false);
        foreach (var command in parsed.Commands)
        {
            // The callback says yes to whatever it is asked, and the outcome of the check is
            // ignored: a rejected command is fine, a throw is not.
            SequencerCommands.Check(command, static _ => true);
        }
    }
}

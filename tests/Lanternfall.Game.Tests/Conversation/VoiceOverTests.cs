/*
 * Tests how voice clips are played for conversation lines and how a sequence can be triggered
 * outside a conversation. Both go through the AudioWait sequencer command, which the constructor
 * replaces with a Recorder, so the tests compare clip and object names instead of sound.
 * VoiceOverOnConversationLine derives a clip name from the entry unless the entry carries its own
 * tag.
 */
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Audio;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Tests.Conversation;

public sealed class VoiceOverTests : ConversationTestBase
{
    private readonly List<string> played = new();

    public VoiceOverTests()
        : base(engine =>
        {
            engine.AddComponent<VoiceOverOnConversationLine>();
            engine.AddComponent<DialogueSequenceTrigger>();
        })
    {
        // Registers the Recorder under the existing AudioWait command, so sequence strings still
        // resolve by their usual name. It must happen before a conversation starts, or the first
        // line would reach the real command.
        SequencerCommands.Register(SequencerCommands.Find("AudioWait")!, () => new Recorder(played));
    }

    [Fact]
    public void Lines_with_a_voice_clip_play_it_on_the_voice_over_object_and_the_others_stay_silent()
    {
        // The names are built from the conversation id and the entry id. Entry 1 of Hall gets no
        // clip, and its absence from the expected list shows that an untagged line without a clip
        // plays nothing.
        AudioClipFinder.Add(new AudioClip("Entry_1_0", 0.5f, 22050, 1));
        AudioClipFinder.Add(new AudioClip("Entry_1_2", 0.5f, 22050, 1));
        Runner.StartConversation("Hall");
        ContinueUntilWaiting();

        Assert.Equal(new[] { "Entry_1_0 on VoiceOver", "Entry_1_2 on VoiceOver" }, played);
    }

    [Fact]
    public void An_authored_tag_plays_even_without_its_clip_so_the_missing_clip_is_reported()
    {
        // No clip is added under this tag, yet the command must still be issued, since it is the
        // command that can report the missing clip. Entries 0 and 2 have neither tag nor clip and
        // stay silent.
        ConversationEngine.EnsureDatabase()!.GetDialogueEntry(1, 1)!.EntryTag = "hall_whisper";
        Runner.StartConversation("Hall");
        ContinueUntilWaiting();

        Assert.Equal(new[] { "hall_whisper on VoiceOver" }, played);
    }

    [Fact]
    public void A_sequence_trigger_plays_its_string_outside_conversations()
    {
        Engine.GetComponent<DialogueSequenceTrigger>()!.TriggerSequence("AudioWait(thunder, Sky)");

        Assert.Equal(new[] { "thunder on Sky" }, played);
    }

    private sealed class Recorder(List<string> played) : SequencerCommand
    {
        protected override void OnStart()
        {
            played.Add(GetParameter(0) + " on " + GetParameter(1));
            // Finishes at once, so no sequence waits for a clip's length.
            Finish();
        }
    }
}

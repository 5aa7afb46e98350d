using Lanternfall.Dialogue.Sequencing;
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
        SequencerCommands.Register(SequencerCommands.Find("AudioWait")!, () => new Recorder(played));
    }

    [Fact]
    public void Every_line_plays_its_voice_clip_on_the_voice_over_object()
    {
        Runner.StartConversation("Hall");
        ContinueUntilWaiting();

        Assert.Equal(new[] { "Entry_1_0 on VoiceOver", "Entry_1_1 on VoiceOver", "Entry_1_2 on VoiceOver" }, played);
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
            Finish();
        }
    }
}

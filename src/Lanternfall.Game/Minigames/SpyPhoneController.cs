/*
 * Keeps one place in the spy conversation, startingDialogueEntryID, and moves it in two ways.
 * While the player is away, the AutoSkip routine advances it on a timer and the Reminder routine
 * shows alerts; while the player listens, OnConversationLine advances it with each line shown.
 * OnStartSpy and OnEndSpy switch between the two, and StartSpyPhoneFlow begins in the unheard
 * state. Reaching the entry count sets isFlowEnd, after which OnEnd is raised by AutoSkip or by
 * the end of the conversation.
 */
using System.Collections;
using Lanternfall.Dialogue.Alerts;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// Eavesdropping through a spy phone: the spy conversation runs on its own clock. While the player
/// listens its lines play their voice-over and go on by themselves; while not, its place keeps moving
/// on a timer and reminders urge the player to listen. Its end, heard or not, ends the flow.
/// </summary>
public sealed class SpyPhoneController : Component, IConversationLineHandler, IConversationEndHandler
{
    public const string VoiceOverObject = "SpyPhoneVoiceOver";

    public string spyConversationName = string.Empty;
    public float autoSkipDialogueRate = 3f;
    public float reminderRate = 4f;
    public string reminderTextTable = string.Empty;
    public List<string> reminders = new();
    public float reminderDuration = 2f;
    public new AuthoredEvent OnStart = new();
    public AuthoredEvent OnEnd = new();

    /// <summary>
    /// The entry at which listening would begin now; it only moves forwards, so what was skipped is
    /// not played later.
    /// </summary>
    private int startingDialogueEntryID;
    private int maxDialogueEntry;
    private int currentReminderIndex;
    private bool isSpying;
    private bool isFlowEnd;
    private RoutineHandle autoSkip;
    private RoutineHandle reminder;

    public int StartingDialogueEntryID => startingDialogueEntryID;

    public int MaxDialogueEntry => maxDialogueEntry;

    public bool IsSpying => isSpying;

    public bool IsFlowEnd => isFlowEnd;

    public void StartSpyPhoneFlow()
    {
        StartRoutines();
        OnStart.Invoke();
    }

    public void OnStartSpy()
    {
        if (isFlowEnd || isSpying)
        {
            return;
        }

        isSpying = true;
        StopRoutine(autoSkip);
        StopRoutine(reminder);
        StartConversation(spyConversationName, startingDialogueEntryID);
    }

    public void OnEndSpy()
    {
        // Once the last line has been shown, hanging up is ignored, so that line can play out and
        // OnConversationEnd can finish the flow.
        if (isFlowEnd)
        {
            return;
        }

        // Must be cleared before the routines start, because both loops run only while it is
        // false.
        isSpying = false;
        ConversationEngine.StopConversation();
        StartRoutines();
    }

    public void StartConversation(string conversationName, int dialogueEntryId) =>
        ConversationEngine.StartConversation(conversationName, SceneObject, SceneObject, dialogueEntryId);

    public void OnConversationLine(Subtitle subtitle)
    {
        var id = subtitle.DialogueEntry.Id;
        var sequence = "SetContinueMode(false);";
        // Entry 0 gets no voice-over. For the others the messages form a chain: the audio ends,
        // 1.5 seconds pass, then the conversation continues by itself.
        if (id > 0)
        {
            sequence += "AudioWait(" + subtitle.EntryTag + ", " + VoiceOverObject
                + ")->Message(VoiceOverDone);Delay(1.5)@Message(VoiceOverDone)->Message(AllDone);Continue()@Message(AllDone);";
        }

        // The highest id also hands the continue control back after four seconds: with 10 entries,
        // that is id 9.
        if (id >= maxDialogueEntry - 1)
        {
            sequence += "SetContinueMode(true)@4;";
        }

        subtitle.Sequence = sequence;
        // Advances as soon as a line is shown, so a player who leaves halfway through it resumes
        // at the next entry.
        startingDialogueEntryID++;
        if (startingDialogueEntryID >= maxDialogueEntry)
        {
            isFlowEnd = true;
        }
    }

    public void OnConversationEnd(SceneObject? actor)
    {
        // A conversation that ends before the last entry was reached does not end the flow.
        if (isFlowEnd)
        {
            OnEnd.Invoke();
        }
    }

    public void ShowReminderAlert()
    {
        var table = TextTableLibrary.Get(reminderTextTable)
            ?? throw new InvalidOperationException($"Spy Phone Controller on \"{SceneObject.Name}\": no text table \"{reminderTextTable}\"");
        AlertService.Show(table.GetFieldTextForLanguage(reminders[currentReminderIndex], ConversationEngine.Language), reminderDuration);
        // Stops at the last reminder and repeats it: three reminders show as 0, 1, 2, 2 and so on.
        currentReminderIndex = Math.Min(currentReminderIndex + 1, reminders.Count - 1);
    }

    public void EndSpyPhoneFlow() => OnEnd.Invoke();

    public void StartRoutines()
    {
        StartAutoSkip();
        StartReminder();
    }

    public void StartAutoSkip()
    {
        // Ends the previous run first; two clocks at once would skip entries at double speed.
        StopRoutine(autoSkip);
        autoSkip = StartRoutine(AutoSkip());
    }

    public void StartReminder()
    {
        StopRoutine(reminder);
        reminder = StartRoutine(Reminder());
    }

    // Read once, when the component first comes alive with its authored fields.
    protected override void OnEnable()
    {
        // A filled count means setup is done, so enabling the component again keeps the place
        // reached instead of returning to entry 0.
        if (maxDialogueEntry > 0)
        {
            return;
        }

        startingDialogueEntryID = 0;
        var conversation = ConversationEngine.Database?.GetConversation(spyConversationName)
            ?? throw new InvalidOperationException($"Spy Phone Controller on \"{SceneObject.Name}\": no conversation \"{spyConversationName}\"");
        maxDialogueEntry = conversation.DialogueEntries.Count;
        if (reminders.Count == 0)
        {
            throw new InvalidOperationException($"Spy Phone Controller on \"{SceneObject.Name}\" has no reminders");
        }
    }

    private IEnumerator AutoSkip()
    {
        var timer = 0f;
        while (!isSpying && !isFlowEnd)
        {
            timer += World.Time.DeltaTime;
            if (timer >= autoSkipDialogueRate)
            {
                startingDialogueEntryID++;
                if (startingDialogueEntryID >= maxDialogueEntry)
                {
                    // No conversation is running here to report its end, so OnEnd is raised
                    // directly. With the default rate, 10 entries left wholly unheard take about
                    // 30 seconds.
                    isFlowEnd = true;
                    EndSpyPhoneFlow();
                }

                timer = 0f;
            }

            yield return null;
        }
    }

    private IEnumerator Reminder()
    {
        var timer = 0f;
        while (!isSpying && !isFlowEnd)
        {
            timer += World.Time.DeltaTime;
            if (timer >= reminderRate)
            {
                ShowReminderAlert();
                timer = 0f;
            }

            yield return null;
        }
    }
}

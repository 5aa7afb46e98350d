using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.UI;

/// <summary>
/// The reading comforts in a chapter: lines type out at the player's speed, move on by themselves when
/// auto-advance is on, and lines read in an earlier reading go by quickly when skipping is on. Skipping
/// and auto-advance stop at choices, at lines the story holds, and while a menu or pause is open.
/// </summary>
public class ReadingComfortBehaviour : Component
{
    /// <summary>Seconds a read line shows while skipping.</summary>
    public const float SkipSeconds = 0.12f;

    /// <summary>Auto-advance waits this long after a line is whole, plus a little per character.</summary>
    public const float AutoBaseSeconds = 1.2f;
    public const float AutoSecondsPerCharacter = 0.04f;

    [Required]
    public ConversationRunner? runner;

    [Required]
    public SubtitlePanel? subtitlePanel;

    private static ReadLinesRecord? record;

    private Subtitle? currentLine;
    private bool currentWasRead;
    private float waited;
    private bool unsaved;
    private Action? saveHandler;

    static ReadingComfortBehaviour()
    {
        StaticState.Register(typeof(ReadingComfortBehaviour), static () => record = null);
    }

    /// <summary>The run's record of read lines, read from its file the first time it is needed.</summary>
    public static ReadLinesRecord ReadLines => record ??= ReadLinesRecord.Load();

    public void SaveReadLines()
    {
        if (unsaved && ReadLines.Save())
        {
            unsaved = false;
        }
    }

    protected override void OnEnable() => ChapterFlowController.ChapterEnd += saveHandler ??= SaveReadLines;

    protected override void OnDisable()
    {
        ChapterFlowController.ChapterEnd -= saveHandler;
        SaveReadLines();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveReadLines();
        }
    }

    protected override void OnApplicationQuit() => SaveReadLines();

    protected override void OnUpdate()
    {
        if (runner is null || subtitlePanel is null)
        {
            return;
        }

        subtitlePanel.charactersPerSecond = ReadingSettings.CharactersPerSecond(ReadingSettings.TextSpeed);
        var line = runner.CurrentSubtitle;
        if (!ReferenceEquals(line, currentLine))
        {
            currentLine = line;
            waited = 0f;
            if (line is not null)
            {
                currentWasRead = !ReadLines.MarkRead(line.DialogueEntry.ConversationId, line.DialogueEntry.Id);
                unsaved |= !currentWasRead;
            }
        }

        if (line is null || !line.HasText || !runner.AllowsPlayerContinue || UIManager.OverlayStack.Count > 0 || World.Time.TimeScale == 0f)
        {
            return;
        }

        if (ReadingSettings.SkipRead && currentWasRead)
        {
            waited += World.Time.UnscaledDeltaTime;
            if (waited >= SkipSeconds)
            {
                subtitlePanel.CompleteLine();
                runner.OnContinue();
            }

            return;
        }

        if (!ReadingSettings.AutoAdvance || subtitlePanel.IsTyping)
        {
            return;
        }

        waited += World.Time.UnscaledDeltaTime;
        if (waited >= AutoBaseSeconds + (AutoSecondsPerCharacter * line.Text.Length))
        {
            runner.OnContinue();
        }
    }
}

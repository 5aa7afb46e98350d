namespace Lanternfall.Dialogue.Sequencing;

/// <summary>What SetContinueMode asks of the conversation's continue control.</summary>
public enum ContinueMode
{
    /// <summary>The player may continue (the control is offered).</summary>
    On = 0,

    /// <summary>The player cannot continue; the sequence continues for them.</summary>
    Off = 1,

    /// <summary>Back to how the conversation was set up.</summary>
    Original = 2,
}

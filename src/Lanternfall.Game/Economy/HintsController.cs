using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Economy;

/// <summary>The hint is the chapter quest's active entry at the moment it is asked for; it costs nothing.</summary>
public partial class HintsController : Component
{
    public event Action<ShowHintsEventArgs>? OnShowHints;

    public bool HasHint() => ChapterQuestController.GetActiveChapterQuestEntry().Length > 0;

    /// <summary>Fetches the active entry and raises <see cref="OnShowHints"/>, empty text included.</summary>
    public void GetHints() => OnShowHints?.Invoke(new ShowHintsEventArgs(ChapterQuestController.GetActiveChapterQuestEntry()));
}

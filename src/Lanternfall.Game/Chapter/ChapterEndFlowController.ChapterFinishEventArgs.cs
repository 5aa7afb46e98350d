/*
 * Carries the current chapter's ID to listeners of both OnChapterFinish and OnChapterClear, so a
 * first clear raises two separate instances.
 */
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Chapter;

public partial class ChapterEndFlowController
{
    /// <summary>The chapter finished for the first time.</summary>
    public sealed class ChapterFinishEventArgs : EventArgs
    {
        public ChapterFinishEventArgs(ChapterID chapterID)
        {
            this.chapterID = chapterID;
        }

        public ChapterID chapterID { get; }
    }
}

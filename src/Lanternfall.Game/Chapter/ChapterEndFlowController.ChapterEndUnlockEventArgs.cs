using Lanternfall.Game.Data;

namespace Lanternfall.Game.Chapter;

public partial class ChapterEndFlowController
{
    /// <summary>An ending or death ending of a chapter was unlocked.</summary>
    public sealed class ChapterEndUnlockEventArgs : EventArgs
    {
        public ChapterEndUnlockEventArgs(ChapterID chapterID, int endingID)
        {
            this.chapterID = chapterID;
            this.endingID = endingID;
        }

        public ChapterID chapterID { get; }

        public int endingID { get; }
    }
}

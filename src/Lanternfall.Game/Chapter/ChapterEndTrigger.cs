using System.Collections;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// Ends the chapter from authored events. Only the chapter flow's announcements are made: the
/// chapter record is not changed and no end-flow events are raised.
/// </summary>
public class ChapterEndTrigger : Component
{
    public void StageClear() => ChapterFlowController.StageClear();

    /// <summary>Announces a stage clear after <paramref name="delay"/> seconds of game time.</summary>
    public void StageClear(float delay) => StartRoutine(StageClearAfter(delay));

    public void GameOver() => ChapterFlowController.GameOver();

    public void ReachEnding() => ChapterFlowController.ReachEnding();

    public void ReachFinalEnding() => ChapterFlowController.ReachFinalEnding();

    public void ReachPromotionScene() => ChapterFlowController.ReachPromotionScene();

    public void Terminate() => ChapterFlowController.Terminate();

    private IEnumerator StageClearAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        StageClear();
    }
}

namespace Lanternfall.Game.Effects;

public partial class VideoPlayerPausePointBehaviour
{
    /// <summary>Where to pause, as a fraction of the clip: current frame divided by frame count.</summary>
    [Serializable]
    public sealed class PausePoint
    {
        public float relativePoint;

        public PausePoint()
        {
        }

        public PausePoint(float relativePoint)
        {
            this.relativePoint = relativePoint;
        }
    }
}

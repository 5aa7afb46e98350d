namespace Lanternfall.Game.Effects;

public partial class AudioMixerController
{
    /// <summary>The mixer channels the game routes sounds to.</summary>
    public enum AudioGroups
    {
        Music = 0,
        SFX = 1,
    }
}

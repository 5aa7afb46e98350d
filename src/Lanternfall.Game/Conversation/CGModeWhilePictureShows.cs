using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// Keeps the conversations' picture mode on while any of the scene's story pictures shows. One
/// picture may give way to the next on the same line, so the mode ends only once none shows.
/// </summary>
public class CGModeWhilePictureShows : Component
{
    [Required]
    public DialogueCGModeController? cgMode;

    public List<CGPictureBehaviour> pictures = new();

    /// <summary>Bound to each picture's show and hide.</summary>
    public void Refresh()
    {
        foreach (var picture in pictures)
        {
            if (picture.isShowing)
            {
                cgMode!.EnterMode();
                return;
            }
        }

        cgMode!.ExitMode();
    }

    // A scene left mid-picture leaves the mode on; the next scene with pictures starts with it off.
    protected override void OnEnable() => Refresh();
}

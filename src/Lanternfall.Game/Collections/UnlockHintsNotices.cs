namespace Lanternfall.Game.Collections;

/// <summary>Putting a hint into the shared fading notice and showing it, as every locked entry does when tapped.</summary>
public static class UnlockHintsNotices
{
    public static void ShowHint(this UnlockHintsBehaviour? notice, string hint)
    {
        if (notice is null)
        {
            return;
        }

        notice.SetHints(hint);
        notice.ShowView();
    }
}

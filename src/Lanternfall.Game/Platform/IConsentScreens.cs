namespace Lanternfall.Game.Platform;

/// <summary>What draws the stand-in services kit's consent dialog and its alerts over the current scene.</summary>
public interface IConsentScreens
{
    /// <summary>Draws the dialog, replacing an earlier drawing of it; the drawing follows the dialog and goes with it.</summary>
    void ShowDialog(ConsentDialog dialog);

    /// <summary>A title, a message and an OK that closes it.</summary>
    void ShowAlert(string title, string message);
}

/*
 * Displays one character's icon and lock state and keeps the hint text for later. The caller
 * passes the shared hint view to Initialise and sets the icon, lock and hint; ShowUnlockHints then
 * shows the stored text through that view.
 */
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Collections;

/// <summary>One character's place on the profiles screen: its icon, a lock layer while locked, and its hint.</summary>
public class CharacterProfileSelectionItemBehaviour : Component
{
    public Image? selectionIconImage;
    public AspectRatioFitter? selectionIconFitter;
    public SceneObject? lockLayer;
    public Button? selectionButton;

    [NonSerialized]
    public UnlockHintsBehaviour? unlockHintsBehaviour;

    [NonSerialized]
    public string unlockHints = string.Empty;

    public void Initialise(UnlockHintsBehaviour? unlockHintsBehaviour) => this.unlockHintsBehaviour = unlockHintsBehaviour;

    public void SetIcon(Sprite? image)
    {
        if (selectionIconImage is not null)
        {
            selectionIconImage.Sprite = image;
        }

        // With no image or a zero height the fitter keeps its previous ratio, which also avoids
        // dividing by zero.
        if (selectionIconFitter is not null && image is { TextureHeight: > 0 })
        {
            selectionIconFitter.AspectRatio = (float)image.TextureWidth / image.TextureHeight;
        }
    }

    /// <summary>
    /// Takes the unlocked state, so true switches the lock layer off.
    /// </summary>
    public void SetLock(bool isUnlock) => lockLayer?.SetActive(!isUnlock);

    public void SetUnlockHints(string hints) => unlockHints = hints;

    public void ShowUnlockHints() => unlockHintsBehaviour.ShowHint(unlockHints);
}

/*
 * Handles taps on one look of a character, unlocked or locked. Initialise hands over the shared
 * portrait, its aspect fitter, the owning view and the hint notice, and must run before a tap can
 * reach them. SetOutlook, SetLock and SetUnlockHints then fill in the look itself. While the
 * component is enabled, the look's button leads to OnClick and the lock cover's button to
 * ShowUnlockHints.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Collections;

/// <summary>One look's icon under a character's portrait: a tap puts its full-body picture in the portrait.</summary>
public class OutlookAchievementBehaviour : Component
{
    public Image? outlookImage;
    public SceneObject? lockCover;
    public Button? button;
    public Button? lockCoverButton;

    [NonSerialized]
    public CharacterInfoViewBehaviour? characterInfoView;

    [NonSerialized]
    public Image? characterPortraitImage;

    [NonSerialized]
    public AspectRatioFitter? portraitAspectRatioFitter;

    [NonSerialized]
    public UnlockHintsBehaviour? unlockHintsBehaviour;

    [NonSerialized]
    public string unlockHints = string.Empty;

    [NonSerialized]
    public Sprite? outlookFullBodySprite;

    private Action? click;
    private Action? hints;

    public void Initialise(CharacterInfoViewBehaviour characterInfoView, Image? characterPortraitImage, AspectRatioFitter? portraitAspectRatioFitter, UnlockHintsBehaviour? unlockHintsBehaviour)
    {
        this.characterInfoView = characterInfoView;
        this.characterPortraitImage = characterPortraitImage;
        this.portraitAspectRatioFitter = portraitAspectRatioFitter;
        this.unlockHintsBehaviour = unlockHintsBehaviour;
    }

    public void SetOutlook(Sprite? iconImage, Sprite? fullBodyImage)
    {
        if (outlookImage is not null)
        {
            outlookImage.Sprite = iconImage;
        }

        // Only the icon is shown now; the full-body picture waits here until a tap passes it to
        // the portrait.
        outlookFullBodySprite = fullBodyImage;
    }

    /// <summary>
    /// The flag is inverted: true means unlocked and switches the cover off.
    /// </summary>
    public void SetLock(bool isUnlock) => lockCover?.SetActive(!isUnlock);

    public void SetUnlockHints(string hints) => unlockHints = hints;

    /// <summary>
    /// Works without a notice too, because ShowHint is an extension method that returns early on
    /// null.
    /// </summary>
    public void ShowUnlockHints() => unlockHintsBehaviour.ShowHint(unlockHints);

    public void OnClick()
    {
        SetCharacterOutlookToPortrait(outlookFullBodySprite);
        characterInfoView?.OnOutlookAchievementClick();
    }

    public void SetCharacterOutlookToPortrait(Sprite? image) => CharacterInfoViewBehaviour.ShowPicture(characterPortraitImage, portraitAspectRatioFitter, image);

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable, so switching the object off and on again leaves
        // one listener on each button rather than two.
        button?.onClick.AddListener(click ??= OnClick);
        lockCoverButton?.onClick.AddListener(hints ??= ShowUnlockHints);
    }

    protected override void OnDisable()
    {
        button?.onClick.RemoveListener(click ??= OnClick);
        lockCoverButton?.onClick.RemoveListener(hints ??= ShowUnlockHints);
    }
}

/*
 * Shows one achievement and passes its hint text to the shared hint display when tapped. Whoever
 * builds the list supplies the display and hint through Initialize, fills the labels with SetText
 * and calls Lock for an entry not yet earned. The tap listener is attached only while the
 * component is enabled.
 */
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Collections;

/// <summary>One entry of the achievement list: its category and name, or "? ? ?" while locked; a tap shows how to unlock it.</summary>
public class AchievementButtonBehaviour : Component
{
    public const string LockedName = "? ? ?";

    public Text? numberText;
    public Text? nameText;
    public Button? button;
    public Sprite? lockedSprite;
    public Color lockedColor = new(0.45f, 0.45f, 0.5f);

    [NonSerialized]
    public UnlockHintsBehaviour? unlockHintsBehaviour;

    [NonSerialized]
    public string unlockHintsInfo = string.Empty;

    /// <summary>
    /// Created on first use and then kept, so enabling and disabling hand the button the same
    /// delegate.
    /// </summary>
    private Action? click;

    public void Initialize(UnlockHintsBehaviour? unlockHintsBehaviour, string unlockHintsInfo)
    {
        this.unlockHintsBehaviour = unlockHintsBehaviour;
        this.unlockHintsInfo = unlockHintsInfo;
    }

    public void SetText(string achievementNumber, string achievementLabel)
    {
        if (numberText is not null)
        {
            numberText.Value = achievementNumber;
        }

        if (nameText is not null)
        {
            nameText.Value = achievementLabel;
        }
    }

    /// <summary>
    /// Call this after SetText, because it replaces the name with the locked text, and a later
    /// SetText would show the real name again in the locked colour. The number stays readable and
    /// only changes colour. Without an Image target or a locked sprite, the button keeps its
    /// picture.
    /// </summary>
    public void Lock()
    {
        if (button?.TargetGraphic is Image image && lockedSprite is not null)
        {
            image.Sprite = lockedSprite;
        }

        if (numberText is not null)
        {
            numberText.Color = lockedColor;
        }

        if (nameText is not null)
        {
            nameText.Color = lockedColor;
            nameText.Value = LockedName;
        }
    }

    public void OnClick() => unlockHintsBehaviour.ShowHint(unlockHintsInfo);

    protected override void OnEnable() => button?.onClick.AddListener(click ??= OnClick);

    protected override void OnDisable() => button?.onClick.RemoveListener(click ??= OnClick);
}

/*
 * Fills the overlay for one character and animates the portrait when a look is chosen. The caller
 * supplies finished texts, a portrait and the look records; only the looks' unlock hints are
 * translated here. Look icons move between two lists, the active ones on show and the pooled ones
 * switched off, and each new icon is given this view and the shared portrait and hint parts.
 * ResetView must come before SetOutlookAchievement for another character, because the latter only
 * adds icons.
 */
using System.Numerics;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Data;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.Collections;

/// <summary>
/// The character information overlay's content: name, background, description, portrait and the
/// row of look icons. Icons are pooled, never destroyed; choosing a look fades and slides the
/// portrait in from the left.
/// </summary>
public class CharacterInfoViewBehaviour : Component
{
    public TextTable? characterProfileStrings;
    public Image? characterPortraitImage;
    public Text? nameText;
    public Text? backgroundInfoText;
    public Text? descriptionText;
    public AspectRatioFitter? portraitAspectRatioFitter;
    public OutlookAchievementBehaviour? outlookTemplate;
    public SceneObject? outlookAchievementParent;
    public Color startColor = new(1f, 1f, 1f, 0f);
    public float endFadeAlpha = 1f;
    public float fadeInDuration = 0.35f;
    public float fadeInOffsetX = 120f;
    public UnlockHintsBehaviour? unlockHintsBehaviour;

    /// <summary>
    /// Switched-off icons awaiting reuse. An icon made here is in either this list or the active
    /// one, not both.
    /// </summary>
    [NonSerialized]
    public List<OutlookAchievementBehaviour> outlookAchievementPool = new();

    [NonSerialized]
    public List<OutlookAchievementBehaviour> activeOutlookAchievementPool = new();

    /// <summary>
    /// The latest portrait animation, kept so that the next one can kill it.
    /// </summary>
    [NonSerialized]
    public Sequence? animateSequence;

    /// <summary>Shows a picture at its own pixel size, its fitter keeping the texture's proportions.</summary>
    public static void ShowPicture(Image? image, AspectRatioFitter? fitter, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        // A null sprite fails this pattern too. The image then has its new sprite, or none, but
        // keeps its previous size and ratio, and a zero height never reaches the division.
        if (sprite is not { TextureHeight: > 0 })
        {
            return;
        }

        image.RectTransform.SizeDelta = new Vector2(sprite.TextureWidth, sprite.TextureHeight);
        if (fitter is not null)
        {
            // The cast comes before the division: a 512 by 1024 texture gives 0.5, where integer
            // division would give 0.
            fitter.AspectRatio = (float)sprite.TextureWidth / sprite.TextureHeight;
        }
    }

    public void ResetView()
    {
        DestroyOutlookAchievement();
        unlockHintsBehaviour?.CompleteAnimation();
    }

    public void SetInfoText(string name, string backgroundInfo, string description)
    {
        SetText(nameText, name);
        SetText(backgroundInfoText, backgroundInfo);
        SetText(descriptionText, description);
    }

    public void SetCharacterPortrait(Sprite? image) => ShowPicture(characterPortraitImage, portraitAspectRatioFitter, image);

    public void SetOutlookAchievement(IReadOnlyList<CharacterOutlookRecordModel> outlookRecords, IReadOnlyList<CharacterOutlookInfo> outlookInfos)
    {
        foreach (var record in outlookRecords)
        {
            // Icons follow the order of the records; a record without an authored look is skipped,
            // and an authored look without a record gets no icon.
            var info = FindOutlook(outlookInfos, record.Id);
            if (info is null)
            {
                continue;
            }

            var icon = InstantiateOutlookAchievement();
            icon.SetOutlook(info.iconSprite, info.characterOutlookSprite);
            // The value passed is the unlocked state, so true means the look is available.
            icon.SetLock(record.IsUnlock);
            icon.SetUnlockHints(TableTexts.Get(characterProfileStrings, info.unlockHints, "Character Info View"));
        }
    }

    /// <summary>
    /// Reuses the last pooled icon, or copies the template when the pool is empty, in which case
    /// outlookTemplate must be set. Initialise runs only for a new copy; a reused icon still needs
    /// its pictures, lock and hint set by the caller.
    /// </summary>
    public OutlookAchievementBehaviour InstantiateOutlookAchievement()
    {
        OutlookAchievementBehaviour icon;
        if (outlookAchievementPool.Count == 0)
        {
            var copy = Instantiate(outlookTemplate!.SceneObject, outlookAchievementParent);
            copy.SetActive(true);
            icon = copy.GetComponent<OutlookAchievementBehaviour>()!;
            icon.Initialise(this, characterPortraitImage, portraitAspectRatioFitter, unlockHintsBehaviour);
        }
        else
        {
            icon = outlookAchievementPool[^1];
            outlookAchievementPool.RemoveAt(outlookAchievementPool.Count - 1);
            icon.SceneObject.SetActive(true);
        }

        activeOutlookAchievementPool.Add(icon);
        return icon;
    }

    public void DestroyOutlookAchievement()
    {
        // Going backwards keeps RemoveAt from shifting unvisited icons, and it also preserves
        // their order. Active icons A, B, C enter an empty pool as C, B, A, and since reuse takes
        // from the end, they come back as A, B, C.
        for (var i = activeOutlookAchievementPool.Count - 1; i >= 0; i--)
        {
            var icon = activeOutlookAchievementPool[i];
            icon.SceneObject.SetActive(false);
            outlookAchievementPool.Add(icon);
            activeOutlookAchievementPool.RemoveAt(i);
        }
    }

    public void OnOutlookAchievementClick() => AnimateCharacterPortrait();

    public void AnimateCharacterPortrait()
    {
        // Two running sequences would both drive the same colour and position, so the old one is
        // killed before the start values are set.
        animateSequence?.Kill();
        if (characterPortraitImage is null)
        {
            return;
        }

        var rect = characterPortraitImage.RectTransform;
        characterPortraitImage.Color = startColor;
        rect.AnchoredPosition = new Vector2(-fadeInOffsetX, 0f);
        // Both tweens are inserted at time 0 and run together: by default alpha goes from 0 to 1
        // while x goes from -120 to 0, over 0.35 seconds.
        animateSequence = World.Tweens.Sequence()
            .Insert(0f, ((IColorTarget)characterPortraitImage).FadeTo(endFadeAlpha, fadeInDuration))
            .Insert(0f, rect.MoveAnchoredXTo(0f, fadeInDuration));
    }

    /// <summary>
    /// Returns the first look with this id, skipping null entries, or null when there is none.
    /// </summary>
    private static CharacterOutlookInfo? FindOutlook(IReadOnlyList<CharacterOutlookInfo> infos, int id)
    {
        foreach (var info in infos)
        {
            if (info is not null && info.id == id)
            {
                return info;
            }
        }

        return null;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}

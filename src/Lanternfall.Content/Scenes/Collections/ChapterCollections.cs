/*
 * Sets up a chapter scene's collections and wires its story moments to them. Build creates the
 * achievement, gallery and profile controllers and the notice, then goes through the shared list
 * of moments and keeps those whose conversation belongs to this chapter. Each kept moment becomes
 * a child object with a trigger for one conversation line, and its kind decides what that line
 * calls: showing a picture, opening a profile or look, or unlocking an achievement. Pictures share
 * one canvas and one mode component, and record themselves in the gallery when shown.
 */
using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Scenes.Collections;

/// <summary>
/// What a chapter scene needs for the collections: the achievement controller with every
/// condition, the gallery and profile controllers, the unlock notice, and this chapter's story
/// moments: pictures shown over the stage and the profiles, looks and secrets they open.
/// </summary>
public static class ChapterCollections
{
    public const string PictureLayerName = "Story Pictures";
    /// <summary>
    /// Below the speaker figures at 45, so a speaking character still stands in front of a story
    /// picture.
    /// </summary>
    public const int PictureSortOrder = 5;
    public const float PushInScale = 1.06f;
    public const float PushInSeconds = 8f;

    /// <param name="chapterScene">The chapter's scene name ("R1_CP01"): its conversations' titles begin with it.</param>
    public static void Build(string chapterScene)
    {
        var collections = new SceneObject("Collections");
        var achievements = collections.AddComponent<AchievementController>();
        achievements.achievementDataReference = GameData.Achievements;
        achievements.achievementInfoDataReference = CollectionsContent.AchievementInfos();
        achievements.achievementStrings = ContentTexts.Table(CollectionsContent.AchievementStrings);
        achievements.achievementUnlockConditions = CollectionsContent.AchievementConditions();
        collections.AddComponent<GalleryController>().galleryRecordDataReference = GameData.Gallery;
        var profiles = collections.AddComponent<CharacterProfileRecordController>();
        profiles.characterProfileRecordDataReference = GameData.CharacterProfiles;
        AchievementNotice.Build();

        // Both stay null until the first picture moment, so a chapter without pictures gets no
        // picture canvas; later pictures reuse the same pair.
        SceneObject? layer = null;
        CGModeWhilePictureShows? cgMode = null;
        foreach (var moment in CollectionsContent.Moments)
        {
            // The underscore ends the scene name: "R1_CP01" takes "R1_CP01_..." but not a longer
            // name such as "R1_CP010_...".
            if (!moment.Conversation.StartsWith(chapterScene + "_", StringComparison.Ordinal))
            {
                continue;
            }

            var trigger = new SceneObject($"Moment {moment.Conversation} {moment.EntryID} {moment.What}", collections).AddComponent<ConversationLineTrigger>();
            trigger.conversation = moment.Conversation;
            trigger.entryID = moment.EntryID;
            // Index changes meaning with the kind: for a picture it is a position in the Pictures
            // list, for a profile or look it is the character profile's ID, and a secret uses
            // AchievementID instead.
            switch (moment.What)
            {
                case StoryMoment.Kind.Picture:
                    layer ??= Ui.Canvas(PictureLayerName, PictureSortOrder);
                    cgMode ??= PictureMode(layer);
                    var picture = Picture(layer, moment.Index);
                    trigger.OnLine.AddCall(picture, nameof(CGPictureBehaviour.Show));

                    // The chapter's buttons and bars step aside while a picture fills the screen.
                    cgMode.pictures.Add(picture);
                    // Refresh is called on both show and hide, so the mode is worked out again at
                    // each change; a picture missing either call could leave the mode out of step
                    // with the screen.
                    picture.OnShow.AddCall(cgMode, nameof(CGModeWhilePictureShows.Refresh));
                    picture.OnHide.AddCall(cgMode, nameof(CGModeWhilePictureShows.Refresh));
                    break;
                case StoryMoment.Kind.Profile:
                    var profile = trigger.SceneObject.AddComponent<CharacterProfileUnlockTrigger>();
                    profile.characterProfileRecordController = profiles;
                    profile.characterProfileID.Add(moment.Index);
                    trigger.OnLine.AddCall(profile, nameof(CharacterProfileUnlockTrigger.Unlock));
                    // A profile moment opens a look as well, so its Outlook must be filled in just
                    // as for a look moment.
                    trigger.OnLine.AddCall(Look(trigger.SceneObject, profiles, moment), nameof(CharacterOutlookUnlockTrigger.Unlock));
                    break;
                case StoryMoment.Kind.Look:
                    trigger.OnLine.AddCall(Look(trigger.SceneObject, profiles, moment), nameof(CharacterOutlookUnlockTrigger.Unlock));
                    break;
                case StoryMoment.Kind.Secret:
                    var secret = trigger.SceneObject.AddComponent<AchievementUnlockTrigger>();
                    secret.achievementToUnlock = CollectionsContent.Custom(moment.AchievementID);
                    trigger.OnLine.AddCall(secret, nameof(AchievementUnlockTrigger.Unlock));
                    break;
            }
        }
    }

    private static CGModeWhilePictureShows PictureMode(SceneObject layer)
    {
        var mode = layer.AddComponent<CGModeWhilePictureShows>();
        mode.cgMode = layer.AddComponent<DialogueCGModeController>();
        return mode;
    }

    // The picture covers the stage behind the subtitles, and is kept in the gallery once seen.
    private static CGPictureBehaviour Picture(SceneObject layer, int index)
    {
        var (id, _, _) = CollectionsContent.Pictures[index];
        // Round and chapter count from zero in the ID, so round 0, chapter 2 gives a name starting
        // "Picture 1-3-".
        var holder = Ui.Fill(layer, $"Picture {id.Round + 1}-{id.Chapter + 1}-{id.Id}");
        var frame = Ui.Fill(holder, "Frame");
        var backing = frame.AddComponent<Image>();
        // The backing sits on the frame while the jolt moves only the image inside it, so an edge
        // bared by the shake shows this colour and not the stage.
        backing.Color = Palette.Night;
        backing.RaycastTarget = false;
        var image = Ui.Fill(frame, "Picture").AddComponent<Image>();
        image.Sprite = CollectionsContent.PictureSprite(index);
        image.PreserveAspect = false;
        image.RaycastTarget = false;
        var group = frame.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var behaviour = holder.AddComponent<CGPictureBehaviour>();
        // The part shown and hidden is the frame, while the behaviour and the gallery trigger sit
        // on the holder, which stays active and can still take the call to show.
        behaviour.picture = frame;
        behaviour.pictureGroup = group;
        frame.AddComponent<CGSlideAnimation>();
        var unlock = holder.AddComponent<GalleryUnlockTrigger>();
        unlock.id = id;
        behaviour.OnShow.AddCall(unlock, nameof(GalleryUnlockTrigger.Unlock));

        // While it shows, the picture creeps closer, after a small jolt as it appears.
        var settle = image.SceneObject.AddComponent<ScaleTweenObject>();
        // Grows the image evenly from 1 to 1.06 over 8 s, under 0.01 a second.
        settle.scaleTarget = image.Transform;
        settle.targetScale = new Vector3(PushInScale, PushInScale, 1f);
        settle.duration = PushInSeconds;
        settle.ease = Ease.Linear;
        var jolt = image.SceneObject.AddComponent<ShakeTweenObject>();
        jolt.shakeTransform = image.Transform;
        jolt.shakeIntensity = 14f;
        jolt.vibrato = 12;
        jolt.shakeDuration = 0.35f;
        behaviour.OnShow.AddCall(settle, nameof(ScaleTweenObject.Move));
        behaviour.OnShow.AddCall(jolt, nameof(ShakeTweenObject.Shake));
        // A zero-length tween on hide puts the scale back to 1; without it a picture shown again
        // would start its creep from wherever the last showing left it, up to 1.06, and hardly
        // move.
        var rest = image.SceneObject.AddComponent<ScaleTweenObject>();
        rest.scaleTarget = image.Transform;
        rest.targetScale = Vector3.One;
        rest.duration = 0f;
        behaviour.OnHide.AddCall(rest, nameof(ScaleTweenObject.Move));
        // Done last, once everything is wired, so the picture stays out of sight until its line
        // calls Show.
        frame.SetActive(false);
        return behaviour;
    }

    /// <summary>
    /// Adds the look trigger to the moment's own object, so a profile moment carries two unlock
    /// components side by side, both using the scene's one profile controller.
    /// </summary>
    private static CharacterOutlookUnlockTrigger Look(SceneObject host, CharacterProfileRecordController profiles, StoryMoment moment)
    {
        var look = host.AddComponent<CharacterOutlookUnlockTrigger>();
        look.characterProfileRecordController = profiles;
        look.characterProfileID = moment.Index;
        look.characterOutlookID = moment.Outlook;
        return look;
    }
}

/*
 * Builds the achievement banner and returns its controller. Build lays out a canvas that starts
 * switched off, with one banner on it holding a plate, an icon, a fixed heading and an empty name
 * label, then hands canvas, animator, name label, sound and hold time to the controller.
 * Controller makes the animation states the banner moves through: hidden, dropping in, fading out.
 * The two are tied by the controller class's trigger names, so the states answer only to triggers
 * fired under those names.
 */
using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Collections;

namespace Lanternfall.Content.Scenes.Collections;

/// <summary>The banner that drops in from the top when an achievement is unlocked during play.</summary>
public static class AchievementNotice
{
    public const string ObjectName = "Achievement Notice";
    /// <summary>
    /// Higher than the speaker figures (45) and the story pictures (5), so the banner is drawn over
    /// both.
    /// </summary>
    public const int SortOrder = 150;
    public const float ShownY = 720f;
    public const float HiddenY = 980f;
    public const float HoldSeconds = 2.5f;

    public static AchievementNoticeController Build()
    {
        var canvas = Ui.Canvas(ObjectName, SortOrder);
        canvas.GetComponent<Canvas>()!.Enabled = false;
        var banner = Ui.Box(canvas, "Banner", new Vector2(0f, HiddenY), new Vector2(900f, 170f));
        var group = banner.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // The banner is for reading only: with raycasts off here and on the plate, taps go through
        // to whatever lies beneath.
        group.BlocksRaycasts = false;
        var plate = banner.AddComponent<Image>();
        plate.Sprite = Ui.Art(Ui.PanelArt, 192, 192);
        plate.Type = ImageType.Sliced;
        plate.Color = new Color(0.85f, 0.8f, 0.85f, 0.97f);
        plate.RaycastTarget = false;
        var icon = Ui.Block(banner, "Icon", new Vector2(-350f, 0f), new Vector2(120f, 120f), Color.White);
        icon.Sprite = Ui.Art("art/ui/icon_achievement.png", 128, 128);
        icon.PreserveAspect = true;
        Ui.Label(banner, "Heading", ContentTexts.Key(CollectionsContent.MenuStrings, "ACHIEVEMENT_UNLOCKED"), new Vector2(70f, 36f), new Vector2(680f, 56f), 36f, Palette.Mist, TextAnchor.MiddleLeft);
        var name = Ui.Label(banner, "Name", string.Empty, new Vector2(70f, -30f), new Vector2(680f, 70f), 52f, Palette.Amber, TextAnchor.MiddleLeft);

        // The clips below use an empty path, which means the animator's own object, so the
        // animator must sit on the banner beside its CanvasGroup.
        var animator = banner.AddComponent<Animator>();
        animator.Controller = Controller();
        var notice = canvas.AddComponent<AchievementNoticeController>();
        notice.achievementNoticeCanvas = canvas.GetComponent<Canvas>();
        notice.animator = animator;
        notice.achievementName = name;
        notice.unlockSFX = Sounds.AchievementUnlock;
        notice.noticeHoldDuration = HoldSeconds;
        return notice;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Achievement Notice")
            .AddTrigger(AchievementNoticeController.ShowTrigger)
            .AddTrigger(AchievementNoticeController.HideTrigger);
        var hidden = controller.AddState("Hidden", new AnimationClip("hidden")
            .SetCurve(string.Empty, AnimatedProperty.Alpha, AnimationCurve.Constant(0f))
            .SetCurve(string.Empty, AnimatedProperty.AnchoredPositionY, AnimationCurve.Constant(HiddenY)));
        // The banner falls 260 units, from 980 to 720, in 0.35 s and is fully opaque slightly
        // earlier, at 0.3 s.
        var show = controller.AddState("Show", new AnimationClip("show")
            .SetCurve(string.Empty, AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.3f, 1f))
            .SetCurve(string.Empty, AnimatedProperty.AnchoredPositionY, AnimationCurve.Linear(0f, HiddenY, 0.35f, ShownY)));
        // Y is held at 720 so the banner fades in place instead of sliding back up.
        var hide = controller.AddState("Hide", new AnimationClip("hide")
            .SetCurve(string.Empty, AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.5f, 0f))
            .SetCurve(string.Empty, AnimatedProperty.AnchoredPositionY, AnimationCurve.Constant(ShownY)));
        controller.DefaultState = hidden;
        var again = controller.AddAnyStateTransition(show).OnTrigger(AchievementNoticeController.ShowTrigger);
        // Lets a second unlock restart the drop while the banner is still in the show state.
        again.CanTransitionToSelf = true;
        show.AddTransition(hide).OnTrigger(AchievementNoticeController.HideTrigger);
        return controller;
    }
}

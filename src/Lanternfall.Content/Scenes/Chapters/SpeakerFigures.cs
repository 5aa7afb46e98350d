using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// The speaking characters' portraits in a chapter: one figure per actor of the story, standing for that
/// actor in conversations, which fades in on a line it speaks or is spoken to, and out when the next line
/// belongs to someone else or a response menu follows. The player has no figure (the narrator speaks to
/// the player). Figures sit above the stages and under the lines and title card.
/// </summary>
public static class SpeakerFigures
{
    public const int SortOrder = 45;
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    // Actor (as the dialogue files name it), portrait, and the side it stands on.
    private static readonly (string Actor, string Art, float X)[] Figures =
    [
        ("Lin", "art/portraits/portrait_lin.png", -250f),
        ("Wei", "art/portraits/portrait_wei.png", 250f),
        ("Aunt Qiao", "art/portraits/portrait_landlady.png", 250f),
        ("Lantern Keeper", "art/portraits/portrait_ghost.png", 250f),
        ("Lantern Maker", "art/portraits/portrait_lantern_maker.png", 250f),
    ];

    public static void Build()
    {
        var database = ConversationEngine.EnsureDatabase();
        var canvas = Ui.Canvas("Speaker Figures", SortOrder);
        var controller = Controller();
        foreach (var (actor, art, x) in Figures)
        {
            var portrait = Ui.Block(canvas, actor + " Figure", new Vector2(x, -210f), new Vector2(480f, 720f), Color.White.WithAlpha(0f));
            portrait.Sprite = Ui.Art(art, 512, 768);
            portrait.PreserveAspect = true;
            portrait.SceneObject.AddComponent<ConversationActor>().actor = actor;
            var animator = portrait.SceneObject.AddComponent<Animator>();
            animator.Controller = controller;
            var figure = portrait.SceneObject.AddComponent<SetActiveOnConversationLine>();
            figure.animator = animator;

            // Known from the start: a figure also hears lines spoken to it, so its first line need not be its own.
            figure.actorID = database?.GetActor(actor)?.Id ?? -1;
            if (figure.actorID == -1)
            {
                Log.Error($"Speaker figures: no actor \"{actor}\" in the dialogue files");
            }
        }
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Speaker Figure").AddTrigger(ShowTrigger).AddTrigger(HideTrigger);
        var hidden = controller.AddState("Hidden", new AnimationClip("hidden")
            .SetCurve(string.Empty, AnimatedProperty.Alpha, AnimationCurve.Constant(0f)));
        var show = controller.AddState("Show", new AnimationClip("show")
            .SetCurve(string.Empty, AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.25f, 0.95f)));
        var hide = controller.AddState("Hide", new AnimationClip("hide")
            .SetCurve(string.Empty, AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0.95f, 0.25f, 0f)));
        controller.DefaultState = hidden;
        controller.AddAnyStateTransition(show).OnTrigger(ShowTrigger);
        controller.AddAnyStateTransition(hide).OnTrigger(HideTrigger);
        return controller;
    }
}

using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Assets;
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

    // Actor (as the dialogue files name it), portrait, the side it stands on, and whether its picture faces
    // left (towards its rim light: the portraits look out of the frame with the light on their faces).
    private static readonly (string Actor, string Art, float X, bool FacesLeft)[] Figures =
    [
        ("Lin", "art/portraits/portrait_lin.png", -250f, false),
        ("Wei", "art/portraits/portrait_wei.png", 250f, false),
        ("Aunt Qiao", "art/portraits/portrait_landlady.png", 250f, true),
        ("Lantern Keeper", "art/portraits/portrait_ghost.png", 250f, false),
        ("Uncle Tak", "art/portraits/portrait_caretaker.png", 250f, false),
        ("Lantern Maker", "art/portraits/portrait_lantern_maker.png", 250f, false),
        ("Yan", "art/portraits/portrait_yan.png", 250f, false),
        ("Paper Maid", "art/portraits/portrait_paper_maid.png", 250f, false),
        ("Fook", "art/portraits/portrait_fook.png", -250f, false),
        ("Young Mother", "art/portraits/portrait_young_mother.png", 250f, false),
        ("Uncle Mok", "art/portraits/portrait_watchman.png", 250f, false),
    ];

    // The looks a conversation can change a figure to: SendMessage(ChangeOutlook, LOOK, ACTOR Figure).
    // "Default" returns to the portrait; the others are the character's looks from the profiles.
    private static readonly (string Actor, string Look, string Art)[] Looks =
    [
        ("Lin", "Search", "art/profiles/lin_search.png"),
        ("Lin", "Dark", "art/profiles/lin_dark.png"),
        ("Wei", "Hiding", "art/profiles/wei_hiding.png"),
        ("Wei", "Free", "art/profiles/wei_free.png"),
        ("Lantern Keeper", "Faceless", "art/profiles/lady_faceless.png"),
    ];

    public const string DefaultLook = "Default";

    /// <summary>Whether the figure named (as sequences name it, "Lin Figure") has the look; the figures' looks are these alone.</summary>
    public static bool HasLook(string figureName, string look) =>
        Array.Exists(Figures, f => FigureName(f.Actor) == figureName)
        && (look == DefaultLook || Array.Exists(Looks, l => FigureName(l.Actor) == figureName && l.Look == look));

    /// <summary>The scene object of an actor's figure, as sequences name it.</summary>
    public static string FigureName(string actor) => actor + " Figure";

    public static void Build()
    {
        var database = ConversationEngine.EnsureDatabase();
        var canvas = Ui.Canvas("Speaker Figures", SortOrder);
        var controller = Controller();
        foreach (var (actor, art, x, facesLeft) in Figures)
        {
            var portrait = Ui.Block(canvas, FigureName(actor), new Vector2(x, -210f), new Vector2(480f, 720f), Color.White.WithAlpha(0f));
            portrait.Sprite = Ui.Art(art, 512, 768);
            portrait.PreserveAspect = true;
            portrait.SceneObject.AddComponent<ConversationActor>().actor = actor;
            var animator = portrait.SceneObject.AddComponent<Animator>();
            animator.Controller = controller;
            var figure = portrait.SceneObject.AddComponent<SetActiveOnConversationLine>();
            figure.animator = animator;

            // Sequences turn a figure (SendMessage(FlipSequence, LEFT, Lin Figure)) and change its look.
            var flip = portrait.SceneObject.AddComponent<FlipActor>();
            flip.actorImage = portrait;
            flip.isDefaultFaceLeft = facesLeft;
            var outlook = portrait.SceneObject.AddComponent<ActorSceneOutlookController>();
            outlook.actorImage = portrait;
            outlook.actorAnimator = animator;
            outlook.actorSceneOutlookModels.Add(Look(DefaultLook, portrait.Sprite, controller));
            foreach (var (owner, look, lookArt) in Looks)
            {
                if (owner == actor)
                {
                    outlook.actorSceneOutlookModels.Add(Look(look, Ui.Art(lookArt, 512, 768), controller));
                }
            }

            // Known from the start: a figure also hears lines spoken to it, so its first line need not be its own.
            figure.actorID = database?.GetActor(actor)?.Id ?? -1;
            if (figure.actorID == -1)
            {
                Log.Error($"Speaker figures: no actor \"{actor}\" in the dialogue files");
            }
        }
    }

    // Every look keeps the figure's show and hide animation, so a change never pops a hidden figure in.
    private static ActorSceneOutlookModel Look(string name, Sprite? picture, AnimatorController controller) =>
        new() { outlookName = name, startingSprite = picture, characterAnimator = controller };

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

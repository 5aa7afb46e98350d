using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// Trying the ghost eye: the back stairwell, a line from Lin, then the eye button. While the sight is
/// on, the veil covers the screen and the ghost on the stairs dissolves into view.
/// </summary>
public static class GhostEyeScene
{
    public const string Name = "Minigame_GhostEye";
    public const string IntroConversation = "Minigame_GhostEye_Intro";
    public const string GhostName = "Stair Ghost";
    public const float Duration = 6f;
    public const float Cooldown = 5f;

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin("art/stages/stage_r1cp01_stairwell.png", Color.FromHex("#0B0F12"), "GHOST_EYE_TITLE", "GHOST_EYE_HINT");
        BuildGhost(canvas);
        ScreenBlinkBuilder.Build();
        GhostEyeBuilder.Build(Duration, Cooldown, unlocked: true);

        var engine = new SceneObject("Conversation Engine");
        engine.AddComponent<ConversationRunner>();
        engine.AddComponent<ChapterConversationEvent>();
        Lanternfall.Dialogue.Interface.DialogueViewBuilder.Build(engine, new FontAsset(Ui.FontPath), Palette.Dialogue);
        var trigger = engine.AddComponent<ConversationTrigger>();
        trigger.conversation = IntroConversation;
        trigger.fireOnStart = true;
    }

    // The ghost stands half-way up the flight; it dissolves in each time the sight opens.
    private static void BuildGhost(SceneObject canvas)
    {
        var ghost = Ui.Box(canvas, GhostName, new Vector2(120f, 120f), new Vector2(420f, 630f));
        var picture = ghost.AddComponent<Image>();
        picture.Sprite = Ui.Art("art/portraits/portrait_ghost.png", 512, 768);
        picture.Color = new Color(0.75f, 1f, 0.95f, 0.9f);
        picture.RaycastTarget = false;
        var material = new Material(MaterialShaders.Dissolve, "Ghost Dissolve");
        material.SetColor(MaterialShaders.EdgeColorProperty, new Color(0.35f, 1f, 0.85f));
        picture.Material = material;
        ghost.AddComponent<DissolveShaderAnimation>().dissolveDuration = 1.2f;
        ghost.SetActive(false);
        GhostEyeBuilder.RevealWhileSeeing(canvas, ghost);
    }
}

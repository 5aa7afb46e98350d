using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Collections;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Core;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// Composes a chapter scene from its entry in the chapter table: its stages, the conversation engine
/// with the game's bridge, the chapter-flow machine with its title card, the chapter quest, the end
/// flow with its endings, then the chapter's own additions. The stages stand side by side in the world
/// and are explored by tapping; the camera starts at the first and moves between them.
/// </summary>
public static class ChapterSceneBuilder
{
    public const string TitleCardName = "Title Card";
    public const string VoiceOverName = "VoiceOver";

    /// <summary>A response already chosen once, in this or an earlier run, shows dimmer.</summary>
    public static readonly Color VisitedResponseColor = new(0.13f, 0.13f, 0.15f, 0.96f);

    /// <summary>Composes a chapter's scene in parts, each yielded by name, so composing it ahead spreads it over frames.</summary>
    public static IEnumerable<string> ComposeInSteps(ChapterDefinition chapter)
    {
        ContentTexts.EnsureLoaded();

        var data = new SceneObject("Game Data");
        GameData.AssignTo(data.AddComponent<GameDataController>());
        data.AddComponent<ChapterRecordController>().chapterRecord = GameData.ChapterRecord;
        new SceneObject("Chapter Loader").AddComponent<ChapterSceneLoader>();

        // The stages are explored: tappable objects, items, the bar, moves between stages and camera modes.
        var explored = ExplorationBuilder.Build(chapter.Stages);
        yield return "stages";
        MainCameraEffect.Attach(explored.FlatCamera.SceneObject.Parent!);
        InventoryInterfaceBuilder.Build();
        var stageCanvas = Ui.Canvas("Stage Overlay Canvas", 1);

        // The stages are in the world, so the 2D camera's shakes and zooms reach them without help.
        var effects = CameraEffectsRig.Build(explored.FlatCamera, null);
        yield return "inventory and camera";

        var engine = new SceneObject("Conversation Engine");
        engine.AddComponent<ConversationRunner>();
        engine.AddComponent<ChapterConversationEvent>();

        // Lines whose tag names a clip are voiced (breaths and whispers, the same in every language).
        engine.AddComponent<VoiceOverOnConversationLine>();
        var voice = new SceneObject(VoiceOverName).AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.OutputAudioMixerGroup = AudioSystem.Current.Mixer.Voice;
        // Chosen responses are remembered and paid responses wait for jade: both records live with the game data.
        var responses = data.AddComponent<DialogueResponseRecordController>();
        responses.dialogueResponseDataReference = GameData.DialogueResponses;
        data.AddComponent<IAPDialogueResponseController>().iAPDialogueResponseDataReference = GameData.IAPDialogueResponses;
        var dialogue = DialogueViewBuilder.Build<IAPUIMenuPanel, IAPUIResponseButton>(engine, new FontAsset(Ui.FontPath), Palette.Dialogue);
        var responseButton = dialogue.responseMenu!.buttonTemplate!.GetComponent<IAPUIResponseButton>()!;
        responseButton.visitedColor = VisitedResponseColor;
        responseButton.lockedSprite = Ui.Art("art/ui/response_locked.png", 96, 96);
        responseButton.unlockedSprite = Ui.Art("art/ui/response_unlocked.png", 96, 96);
        AddPaidBadge(responseButton);
        yield return "conversation";

        // Lines type out, and move on by themselves or skip what was read, as the player set it.
        var comfort = engine.AddComponent<ReadingComfortBehaviour>();
        comfort.runner = engine.GetComponent<ConversationRunner>();
        comfort.subtitlePanel = dialogue.subtitlePanel;
        ChapterTutorials.Build(chapter, dialogue.responseMenu!);

        // Paid responses spend jade through the wallet's confirmation; the counter shows what is left.
        JadeTexts.BuildInterface(withLuckyDraw: true);
        HintsInterfaceBuilder.Build(Ui.Art("art/ui/icon_hint.png", 128, 128));
        var opening = engine.AddComponent<ConversationTrigger>();
        opening.conversation = chapter.OpeningConversation;
        engine.AddComponent<ConversationStartBehaviour>().conversationStartTrigger = opening;
        engine.AddComponent<ChapterQuestController>();

        // The chapter's end cleans up: the conversation stops and its variables go back to their authored values.
        engine.AddComponent<ForceStopConversation>();
        engine.AddComponent<DialogueVariableCleaner>();
        yield return "comforts, jade and hints";

        var cardCanvas = Ui.Canvas("Title Card Canvas", 80);
        var card = BuildTitleCard(cardCanvas);
        BuildFlow(card, cardCanvas);

        ChapterPauseOverlay.Build();
        SpeakerFigures.Build();
        Sounds.PlaceMusic(Sounds.ChapterAmbience);
        yield return "title card, pause and figures";

        var end = new SceneObject("Chapter End Flow").AddComponent<ChapterEndFlowController>();
        end.chapterEndingFlowDatas = GameData.EndingFlows();
        end.chapterRecordController = data.GetComponent<ChapterRecordController>();
        end.trialDataReference = GameData.Trial;
        end.gameDataController = data.GetComponent<GameDataController>();

        if (chapter.JadeGiftConversation is { } gift)
        {
            // Paid through the wallet, so the counter shows the gift arriving.
            var reward = engine.AddComponent<TrialRewardJadeOnSubtitle>();
            reward.trialDataReference = GameData.Trial;
            reward.targetConversation = gift;
            reward.noticeSFX = Sounds.JadeGain;
        }

        var parts = new ChapterScene(chapter, stageCanvas, explored.Stages, engine, data) { Effects = effects };
        ChapterStaging.Common(parts, explored.Rig);
        foreach (var addition in chapter.Additions)
        {
            addition(parts);
        }

        yield return "staging";

        // Every chapter counts towards the achievements, the gallery and the profiles.
        ChapterCollections.Build(chapter.SceneName);
        ChapterCGMode.Build();
        yield return "collections";
    }

    // A paid response wears its talisman and price at the right of the button, over the ordinary plate.
    private static void AddPaidBadge(IAPUIResponseButton responseButton)
    {
        var template = responseButton.SceneObject;
        var badge = new SceneObject("Paid Badge", template, isInterface: true);
        var rect = badge.RectTransform!;
        rect.AnchorMin = new Vector2(1f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.AnchoredPosition = new Vector2(-60f, 0f);
        rect.SizeDelta = new Vector2(72f, 72f);
        var icon = badge.AddComponent<Image>();
        icon.Sprite = Ui.Art("art/ui/response_locked.png", 96, 96);
        icon.RaycastTarget = false;
        badge.SetActive(false);
        responseButton.paidIcon = icon;

        // The price text and its jade mark show and hide together.
        var price = new SceneObject("Price", template, isInterface: true);
        var priceRect = price.RectTransform!;
        priceRect.AnchorMin = new Vector2(0f, 0.5f);
        priceRect.AnchorMax = new Vector2(0f, 0.5f);
        priceRect.AnchoredPosition = new Vector2(110f, 0f);
        priceRect.SizeDelta = new Vector2(80f, 60f);
        var amount = price.AddComponent<Text>();
        amount.Font = new FontAsset(Ui.FontPath);
        amount.FontSize = 40f;
        amount.Color = new Color(0.55f, 0.9f, 0.65f);
        amount.Alignment = TextAnchor.MiddleLeft;
        amount.RaycastTarget = false;
        var mark = new SceneObject("Jade", price, isInterface: true);
        mark.RectTransform!.AnchorMin = new Vector2(0f, 0.5f);
        mark.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        mark.RectTransform.SizeDelta = new Vector2(44f, 44f);
        mark.RectTransform.AnchoredPosition = new Vector2(-30f, 0f);
        var jade = mark.AddComponent<Image>();
        jade.Sprite = Ui.Art("art/ui/icon_jade_small.png", 48, 48);
        jade.RaycastTarget = false;
        jade.PreserveAspect = true;
        price.SetActive(false);
        responseButton.priceLabel = amount;
    }

    private static SceneObject BuildTitleCard(SceneObject canvas)
    {
        var card = Ui.Fill(canvas, TitleCardName);
        var veil = card.AddComponent<Image>();
        veil.Color = Palette.Veil;
        var button = card.AddComponent<Button>();
        button.TargetGraphic = veil;
        button.Colors = Palette.TrueColourTapFeedback;

        // The shown copy steps aside once tapped; a later tap would restart the opening.
        button.onClick.AddCall(card, nameof(SceneObject.SetActive), false);

        // The rules frame the longest title of any language.
        Ui.Block(card, "Upper Rule", new Vector2(0f, 170f), new Vector2(880f, 3f), Palette.Amber.WithAlpha(0.8f));
        var number = Ui.Label(card, "Chapter Number", string.Empty, new Vector2(0f, 110f), new Vector2(900f, 80f), 52f, Palette.Amber);
        var title = Ui.Label(card, "Chapter Name", string.Empty, new Vector2(0f, 0f), new Vector2(860f, 140f), 88f, Palette.Bone);
        Ui.Block(card, "Lower Rule", new Vector2(0f, -80f), new Vector2(880f, 3f), Palette.Amber.WithAlpha(0.8f));
        Ui.Label(card, "Tap Hint", ContentTexts.Key(ContentTexts.MenuStrings, "TAP_TO_START"), new Vector2(0f, -520f), new Vector2(800f, 60f), 38f, Palette.Mist);

        var view = card.AddComponent<ChapterIntroView>();
        view.chapterNoText = number;
        view.chapterNameText = title;
        view.introSFX = Sounds.ChapterIntro;
        card.AddComponent<ChapterIntroController>().introView = view;
        card.SetActive(false);
        return card;
    }

    private static void BuildFlow(SceneObject card, SceneObject canvas)
    {
        var flowObject = new SceneObject("Chapter Flow");
        var machine = flowObject.AddComponent<StateMachine>();
        var intro = flowObject.AddComponent<ChapterIntroBehaviour>();
        intro.chapterFlowStateMachine = machine;
        intro.chapterIntro = card;
        intro.canvas = canvas;
        var playing = flowObject.AddComponent<ChapterPlayingBehaviour>();
        playing.stateMachine = machine;
        machine.firstState = ChapterFlowController.IntroState;
        machine.states =
        [
            new StateMachine.StateConfig(ChapterFlowController.IntroState, intro),
            new StateMachine.StateConfig(ChapterFlowController.PlayingState, playing),
            new StateMachine.StateConfig(ChapterFlowController.SleepState),
        ];
        flowObject.AddComponent<ChapterFlowController>();
    }
}

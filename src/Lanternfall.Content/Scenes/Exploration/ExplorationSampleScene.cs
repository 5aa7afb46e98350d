using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Chapter 1's stages to try exploring in, holding a few items from the start so the bar, the
/// close-up and crafting can be tried at once; variants open in one state for a look.
/// </summary>
public static class ExplorationSampleScene
{
    public const string Name = "ExplorationSample";
    public const string HighlightName = "ExplorationSample_Highlight";
    public const string CraftName = "ExplorationSample_Craft";
    public const string CloseUpName = "ExplorationSample_CloseUp";
    public const string MoveName = "ExplorationSample_Move";
    public const string CraftedName = "ExplorationSample_Crafted";

    public static void Compose(Scene scene) => Compose(ExplorationPreviewKind.None);

    public static void ComposeHighlight(Scene scene) => Compose(ExplorationPreviewKind.Highlight);

    public static void ComposeCraft(Scene scene) => Compose(ExplorationPreviewKind.Craft);

    public static void ComposeCloseUp(Scene scene) => Compose(ExplorationPreviewKind.CloseUp);

    public static void ComposeMove(Scene scene) => Compose(ExplorationPreviewKind.Move);

    public static void ComposeCrafted(Scene scene) => Compose(ExplorationPreviewKind.Crafted);

    private static void Compose(ExplorationPreviewKind kind)
    {
        ContentTexts.EnsureLoaded();
        var items = new SceneObject("Sample Items").AddComponent<ChapterItemRequisiter>();
        items.requisite = [Round1Stages.WeiDoll, Round1Stages.Matchbox, Round1Stages.Talisman, Round1Stages.GateKey];

        ExplorationBuilder.Build(Round1Stages.Chapter1);
        var inventory = InventoryInterfaceBuilder.Build();

        var engine = new SceneObject("Conversation Engine");
        engine.AddComponent<ConversationRunner>();
        engine.AddComponent<ChapterConversationEvent>();
        DialogueViewBuilder.Build(engine, new FontAsset(Ui.FontPath), Palette.Dialogue);

        // The sample opens with the bar and the way on already out.
        inventory.SceneObject.AddComponent<SampleOpener>();
        new SceneObject("Preview").AddComponent<ExplorationPreview>().kind = kind;
    }
}

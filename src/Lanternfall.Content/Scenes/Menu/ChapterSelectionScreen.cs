using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;
using Lanternfall.Game.Selection;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>
/// The chapter-selection screen of the main menu: a tab for the main story and one for the DLC, each
/// with its graph drawn from the node assets when the screen first opens. Hidden until opened.
/// </summary>
public static class ChapterSelectionScreen
{
    /// <summary>Vertical distance between graph levels; also the horizontal distance between columns.</summary>
    public const float ChainLength = 300f;

    public static readonly Vector2 NodeSize = new(270f, 120f);

    public const string LockedTapName = "Locked Tap";
    public const string LockedReasonName = "Locked Reason";

    public static readonly Color EndingTint = new(0.62f, 1f, 0.95f);
    public static readonly Color DeathEndingTint = new(1f, 0.55f, 0.5f);
    public static readonly Color SideTint = new(0.7f, 1f, 0.6f);

    // The scrolling area: between the tabs and the back button.
    private const float ViewportTop = 632f;
    private const float ViewportBottom = -768f;

    // Space from the top of the scrolling area to the first node's centre.
    private const float FirstNodeOffset = 72f;

    // The graph's main line runs down the middle of the screen; a side story beside a chapter with death
    // endings hangs three columns to its right, past the screen's edge, so the content reaches that far
    // and the graph also scrolls sideways.
    private const float ScreenWidth = 1080f;
    private const float ContentRightOfMainLine = (3f * ChainLength) + 180f;

    /// <summary>The screen as a menu of the stack: <c>Show(true)</c> opens it; its Back button and the back key close it.</summary>
    public static UIMenuActive Build(ChapterSelectionController controller, ChapterRecordDataReference chapterRecord)
    {
        var screen = Ui.Canvas("Chapter Selection", 40);
        Ui.Backdrop(screen, "Backdrop", "art/backgrounds/bg_main_menu.png", Palette.Night, new Color(0.45f, 0.42f, 0.5f));
        Ui.Shade(screen, "Dim", Palette.Veil.WithAlpha(0.6f));
        Ui.Label(screen, "Title", ContentTexts.Key(ContentTexts.MenuStrings, "CHAPTERS"), new Vector2(0f, 840f), new Vector2(900f, 110f), 76f, Palette.Amber);

        var mainGraph = BuildGraph(screen, "Main Story Graph", out var mainLocked);
        var dlcGraph = BuildGraph(screen, "DLC Graph", out var dlcLocked);

        var mainTab = Tab(screen, "Main Story Tab", ContentTexts.Key(ContentTexts.MenuStrings, "MAIN_STORY"), new Vector2(-200f, 700f));
        var dlcTab = Tab(screen, "DLC Tab", ContentTexts.Key(ContentTexts.MenuStrings, "DLC_STORY"), new Vector2(200f, 700f));

        var back = Ui.Button(screen, "Back", ContentTexts.Key(ContentTexts.MenuStrings, "BACK"),
            new Vector2(0f, -840f), new Vector2(420f, 120f), Palette.Slate, 48f);
        var menu = screen.AddComponent<UIMenuActive>();
        menu.backButton = back;

        // A tap on a locked node says why it stays shut, above the Back button, over the graph.
        var reason = screen.AddComponent<LockedButtonAlert>();
        reason.alert = FloatingAlerts.Alert(screen, LockedReasonName, new Vector2(900f, 100f), 44f, onPlate: true);
        reason.spawnPosition = FloatingAlerts.Place(screen, "Locked Reason From", new Vector2(0f, -680f));
        reason.targetPosition = FloatingAlerts.Place(screen, "Locked Reason To", new Vector2(0f, -590f));
        reason.reasonStrings = ContentTexts.Table(FloatingAlerts.Table);
        reason.reasonKey = "LOCKED_REASON";
        mainLocked.OnLock.AddCall(reason, nameof(LockedButtonAlert.Show));
        dlcLocked.OnLock.AddCall(reason, nameof(LockedButtonAlert.Show));

        var view = screen.AddComponent<ChapterSelectionView>();
        view.chapterSelectionController = controller;
        view.chapterRecordDataReference = chapterRecord;
        view.mainStorySelectionGraphBehaviour = mainGraph;
        view.dlcSelectionGraphBehaviour = dlcGraph;
        view.mainStoryFirstNode = ChapterGraph.MainStoryFirstNode();
        view.dlcFirstNode = ChapterGraph.DlcFirstNode();
        view.mainStoryNodeParent = mainGraph.nodeParent;
        view.dlcNodeParent = dlcGraph.nodeParent;
        view.endingNodeBGColor = EndingTint;
        view.deathEndingNodeBGColor = DeathEndingTint;
        view.sideNodeBGColor = SideTint;
        view.mainStoryButton = mainTab;
        view.dlcButton = dlcTab;
        view.mainStoryGraph = mainGraph.SceneObject;
        view.dlcGraph = dlcGraph.SceneObject;
        view.selectedSprite = Ui.Art("art/ui/tab_selected.png", 256, 96);
        view.normalSprite = Ui.Art("art/ui/tab_unselected.png", 256, 96);
        mainTab.onClick.AddCall(view, nameof(ChapterSelectionView.ShowMainStoryGraphView));
        dlcTab.onClick.AddCall(view, nameof(ChapterSelectionView.ShowDLCGraphView));

        screen.SetActive(false);
        return menu;
    }

    private static Button Tab(SceneObject screen, string name, TextKey label, Vector2 centre)
    {
        var o = Ui.Box(screen, name, centre, new Vector2(360f, 110f));
        var image = o.AddComponent<Image>();
        image.Type = ImageType.Sliced;
        Ui.Label(o, "Label", label, new Vector2(0f, -4f), new Vector2(320f, 90f), 46f, Palette.Bone);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = Palette.TapFeedback;
        return button;
    }

    private static ChapterSelectionGraphBehaviour BuildGraph(SceneObject screen, string name, out LockedButtonBehaviour locked)
    {
        var panel = Ui.Fill(screen, name);
        var graph = panel.AddComponent<ChapterSelectionGraphBehaviour>();

        // A tall graph scrolls vertically inside a clipped viewport; the content grows to the graph's extent.
        // Its left edge starts at the viewport's, the main line at the screen's middle.
        var viewport = Ui.Box(panel, "Viewport", new Vector2(0f, (ViewportTop + ViewportBottom) / 2f), new Vector2(1080f, ViewportTop - ViewportBottom));
        var dragArea = viewport.AddComponent<Image>();
        dragArea.Color = new Color(0f, 0f, 0f, 0f);
        viewport.AddComponent<RectMask2D>();
        var content = Ui.Box(viewport, "Content", Vector2.Zero, new Vector2((ScreenWidth / 2f) + ContentRightOfMainLine, ViewportTop - ViewportBottom));
        var contentRect = content.RectTransform!;
        contentRect.AnchorMin = new Vector2(0.5f, 1f);
        contentRect.AnchorMax = new Vector2(0.5f, 1f);
        contentRect.Pivot = new Vector2(0f, 1f);
        contentRect.AnchoredPosition = new Vector2(-ScreenWidth / 2f, 0f);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        scroll.Horizontal = true;
        scroll.MovementType = ScrollMovementType.Clamped;
        graph.scrollContent = contentRect;

        // Chains first so nodes draw over the line ends; both layers hang from the top of the content.
        graph.chainParent = Ui.Box(content, "Chains", Vector2.Zero, Vector2.Zero);
        graph.nodeParent = Ui.Box(content, "Nodes", Vector2.Zero, Vector2.Zero);
        foreach (var layer in new[] { graph.chainParent.RectTransform!, graph.nodeParent.RectTransform! })
        {
            layer.AnchorMin = layer.AnchorMax = new Vector2(0f, 1f);
            layer.AnchoredPosition = new Vector2(ScreenWidth / 2f, -FirstNodeOffset);
        }

        var chain = Ui.Box(panel, "Chain", Vector2.Zero, new Vector2(28f, ChainLength));
        chain.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var link = chain.AddComponent<Image>();
        link.Sprite = Ui.Art("art/ui/chain_link.png", 32, 64);
        link.Color = new Color(0.85f, 0.75f, 0.55f);
        link.RaycastTarget = false;
        graph.chainTemplate = chain.AddComponent<ChapterSelectionNodeChainBehaviour>();
        chain.SetActive(false);

        graph.chapterNodeTemplate = BuildNodeTemplate(panel, out locked);
        return graph;
    }

    private static ChapterSelectionNodeBehaviour BuildNodeTemplate(SceneObject panel, out LockedButtonBehaviour locked)
    {
        var node = Ui.Box(panel, "Node", Vector2.Zero, NodeSize);
        var behaviour = node.AddComponent<ChapterSelectionNodeBehaviour>();
        var plate = node.AddComponent<Image>();
        plate.Sprite = Ui.Art("art/ui/node_main.png", 360, 160);
        plate.Type = ImageType.Sliced;
        behaviour.nodeBGImage = plate;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Colors = Palette.TapFeedback;
        behaviour.button = button;
        behaviour.nodeNumberText = Ui.Label(node, "Number", string.Empty, new Vector2(0f, 30f), new Vector2(240f, 38f), 30f, Palette.Amber);

        // Two lines fit a long title whole ("The Laundry Room") inside the plate.
        behaviour.nodeTitleText = Ui.Label(node, "Title", string.Empty, new Vector2(0f, -18f), new Vector2(250f, 80f), 32f, Palette.Bone);

        var price = Ui.Label(node, "Price", string.Empty, new Vector2(28f, -86f), new Vector2(120f, 44f), 36f, Palette.Jade, TextAnchor.MiddleLeft);
        var jade = Ui.Block(price.SceneObject, "Jade", new Vector2(-86f, 0f), new Vector2(40f, 40f), Color.White);
        jade.Sprite = Ui.Art("art/ui/icon_jade_small.png", 48, 48);
        behaviour.jadeToUnlockText = price;
        price.SceneObject.SetActive(false);

        var lockImage = Ui.Block(node, "Lock", Vector2.Zero, new Vector2(84f, 84f), Color.White);
        lockImage.Sprite = Ui.Art("art/ui/icon_lock.png", 128, 128);
        behaviour.lockImage = lockImage;

        // The node's own button is off while it is locked; the lock takes the tap instead, over the whole node.
        var lockTap = Ui.Box(lockImage.SceneObject, LockedTapName, Vector2.Zero, NodeSize);
        var area = lockTap.AddComponent<Image>();
        area.Color = Color.White.WithAlpha(0f);
        var tap = lockTap.AddComponent<AdvancedButton>();
        tap.TargetGraphic = area;
        lockTap.AddComponent<UIButtonClickEffect>().scalePercentage = 0f;
        locked = lockTap.AddComponent<LockedButtonBehaviour>();
        tap.onClick.AddCall(locked, nameof(LockedButtonBehaviour.Lock));
        lockImage.SceneObject.SetActive(false);

        node.SetActive(false);
        return behaviour;
    }
}

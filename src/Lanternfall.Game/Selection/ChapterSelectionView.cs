/*
 * Fills the chapter-selection screen once, at start: two graph behaviours spawn the nodes, these
 * are collected from their parents into one list per graph, and each is then given its texts,
 * tint, lock and price. The order matters, because a node can only be collected once it is drawn
 * and set up once it is collected. Locks come from the chapter record, prices from the controller
 * and labels from the conversation database. While enabled, the screen also listens for the
 * record's unlock event and opens matching nodes in both lists.
 */
using System.Globalization;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Selection;

/// <summary>
/// The chapter-selection screen: draws the main-story and DLC graphs once, sets every node's texts,
/// tint, lock and price from the chapter record, and opens a node the moment its chapter is bought.
/// </summary>
public class ChapterSelectionView : Component
{
    public ChapterSelectionController? chapterSelectionController;

    public ChapterSelectionGraphBehaviour? mainStorySelectionGraphBehaviour;

    public ChapterSelectionGraphBehaviour? dlcSelectionGraphBehaviour;

    public ChapterRecordDataReference? chapterRecordDataReference;

    public ChapterNodeModel? mainStoryFirstNode;

    public ChapterNodeModel? dlcFirstNode;

    /// <summary>
    /// Must be, or contain, the node parent that the main-story graph behaviour spawns into; nodes
    /// drawn elsewhere would not be collected and would keep the template's look. The same holds
    /// for the DLC parent below.
    /// </summary>
    public SceneObject? mainStoryNodeParent;

    public SceneObject? dlcNodeParent;

    public Color endingNodeBGColor = Color.White;

    public Color deathEndingNodeBGColor = Color.White;

    public Color sideNodeBGColor = Color.White;

    [NonSerialized]
    public List<ChapterSelectionNodeBehaviour> mainStoryChapterSelectionNodes = new();

    [NonSerialized]
    public List<ChapterSelectionNodeBehaviour> dlcChapterSelectionNodes = new();

    public Button? mainStoryButton;

    public Button? dlcButton;

    public SceneObject? mainStoryGraph;

    public SceneObject? dlcGraph;

    public Sprite? selectedSprite;

    public Sprite? normalSprite;

    /// <summary>
    /// The record whose event was joined in OnEnable, kept so that OnDisable leaves that same
    /// object even if the data reference points to another record by then.
    /// </summary>
    private ChapterRecord? subscribedRecord;

    /// <summary>The name of a node's location record: "R1_CP01", "R1_CP03_End_01", "R2_CP05_DeathEnd_02".</summary>
    public static string LocationName(ChapterNodeModel node)
    {
        // Round, Chapter and NodeID count from zero, the names from one: round 1, chapter 4, death
        // ending 1 gives "R2_CP05_DeathEnd_02". Main and side nodes both fall to the default and
        // use the plain chapter name.
        var id = node.ChapterID;
        var chapter = string.Create(CultureInfo.InvariantCulture, $"R{id.Round + 1}_CP{id.Chapter + 1:D2}");
        return node.NodeType switch
        {
            ChapterNodeModel.ChapterNodeType.End => string.Create(CultureInfo.InvariantCulture, $"{chapter}_End_{node.NodeID + 1:D2}"),
            ChapterNodeModel.ChapterNodeType.DeathEnd => string.Create(CultureInfo.InvariantCulture, $"{chapter}_DeathEnd_{node.NodeID + 1:D2}"),
            _ => chapter,
        };
    }

    /// <summary>Draws both graphs, collects their nodes and sets each one up; then the main-story tab shows.</summary>
    public void Initialise()
    {
        // DrawGraph adds copies and does not remove earlier ones, so running this twice would
        // leave two sets of nodes.
        mainStorySelectionGraphBehaviour?.DrawGraph(mainStoryFirstNode);
        dlcSelectionGraphBehaviour?.DrawGraph(dlcFirstNode);

        Collect(mainStoryNodeParent, mainStoryChapterSelectionNodes);
        Collect(dlcNodeParent, dlcChapterSelectionNodes);

        InitialiseChapterSelectionNode(mainStoryChapterSelectionNodes);
        InitialiseChapterSelectionNode(dlcChapterSelectionNodes);

        ShowMainStoryGraphView();
    }

    public void ShowMainStoryGraphView()
    {
        SetTabSprite(mainStoryButton, selectedSprite);
        SetTabSprite(dlcButton, normalSprite);
        mainStoryGraph?.SetActive(true);
        dlcGraph?.SetActive(false);
    }

    public void ShowDLCGraphView()
    {
        SetTabSprite(mainStoryButton, normalSprite);
        SetTabSprite(dlcButton, selectedSprite);
        dlcGraph?.SetActive(true);
        mainStoryGraph?.SetActive(false);
    }

    /// <summary>The node's number label and title, read from its location record's "Description"; none when unreadable.</summary>
    public string[]? GetNodeInfo(ChapterNodeModel node)
    {
        var location = ConversationEngine.Database?.GetLocation(LocationName(node));
        var description = location?.LookupText(Location.DescriptionField, CurrentLanguage.Code) ?? string.Empty;
        // Number and title are parted by a semicolon: "3;The Well" gives "3" and "The Well". A
        // missing database or location becomes an empty string, which splits into a single part
        // and so ends in the error below.
        var info = description.Split(';');
        if (info.Length < 2)
        {
            Log.Error($"Get chapter title info error with {description}, check input on google sheet");
            return null;
        }

        return info;
    }

    public void InitialiseChapterSelectionNode(List<ChapterSelectionNodeBehaviour> nodes)
    {
        var record = chapterRecordDataReference?.data;
        if (record is null)
        {
            // Setup goes on without a record: texts and tints are still set, and the null checks
            // below leave the nodes locked.
            Log.Error("ChapterSelectionView: no chapter record data reference");
        }

        foreach (var node in nodes)
        {
            var model = node.ChapterNodeModel;
            if (model is null)
            {
                // Nodes without a model were not placed by DrawGraph, such as a template lying
                // under the same parent.
                continue;
            }

            var info = GetNodeInfo(model);
            // On unreadable info the texts copied from the template stay, and the rest of the
            // setup still runs.
            if (info is not null)
            {
                SetText(node.nodeNumberText, info[0]);
                SetText(node.nodeTitleText, info[1]);
            }

            var chapterID = model.ChapterID;
            switch (model.NodeType)
            {
                case ChapterNodeModel.ChapterNodeType.End:
                    Tint(node, endingNodeBGColor);
                    // Endings are unlocked one by one, by chapter and NodeID; a null record counts
                    // as locked.
                    node.SetLock(!(record?.isChapterEndUnlock(chapterID, model.NodeID) ?? false));
                    break;
                case ChapterNodeModel.ChapterNodeType.DeathEnd:
                    Tint(node, deathEndingNodeBGColor);
                    node.SetLock(!(record?.isChapterDeathEndUnlock(chapterID, model.NodeID) ?? false));
                    break;
                case ChapterNodeModel.ChapterNodeType.Side:
                    Tint(node, sideNodeBGColor);
                    SetUpChapterNode(node, record, chapterID);
                    break;
                default:
                    SetUpChapterNode(node, record, chapterID);
                    break;
            }

            if (chapterSelectionController is not null)
            {
                // Endings get the listener too, but a locked node's button can't be pressed.
                node.OnSelectButtonClicked.AddListener(chapterSelectionController.SelectChapter);
            }
        }
    }

    /// <summary>Opens every node that stands for this very identifier object: the node that was tapped, not its chapter's endings.</summary>
    public void UnlockChapterSelectionNode(List<ChapterSelectionNodeBehaviour> nodes, ChapterID chapterID)
    {
        foreach (var node in nodes)
        {
            // Compares object identity, not round and chapter, so the event has to hand back the
            // ChapterID instance held by the node's model; an equal copy would open nothing.
            if (ReferenceEquals(node.ChapterNodeModel?.ChapterID, chapterID))
            {
                node.SetLock(false);
            }
        }
    }

    public void ChapterRecordUnlockHandler(ChapterID chapterID)
    {
        UnlockChapterSelectionNode(mainStoryChapterSelectionNodes, chapterID);
        UnlockChapterSelectionNode(dlcChapterSelectionNodes, chapterID);
    }

    protected override void OnEnable()
    {
        subscribedRecord = chapterRecordDataReference?.data;
        if (subscribedRecord is not null)
        {
            subscribedRecord.OnChapterRecordUnlock += ChapterRecordUnlockHandler;
        }
    }

    protected override void OnDisable()
    {
        if (subscribedRecord is not null)
        {
            subscribedRecord.OnChapterRecordUnlock -= ChapterRecordUnlockHandler;
            subscribedRecord = null;
        }
    }

    protected override void OnStart() => Initialise();

    private static void Collect(SceneObject? parent, List<ChapterSelectionNodeBehaviour> nodes)
    {
        nodes.Clear();
        parent?.GetComponentsInChildren(nodes, includeInactive: true);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static void Tint(ChapterSelectionNodeBehaviour node, Color color)
    {
        if (node.nodeBGImage is not null)
        {
            node.nodeBGImage.Color = color;
        }
    }

    private static void SetTabSprite(Button? button, Sprite? sprite)
    {
        // A button without an Image reference falls back to an Image component on the same object;
        // with neither, nothing changes.
        var image = button?.Image ?? button?.GetComponent<Image>();
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }

    // Main and side chapters: locked until available; an available chapter not yet bought shows its price.
    // A node for a chapter not written yet (not in the record) is a locked placeholder.
    private void SetUpChapterNode(ChapterSelectionNodeBehaviour node, ChapterRecord? record, ChapterID chapterID)
    {
        // HasChapter is asked first, so isChapterAvailable only sees chapters the record holds.
        var isAvailable = record is not null && record.HasChapter(chapterID) && record.isChapterAvailable(chapterID);
        node.SetLock(!isAvailable);
        // An available chapter can be tapped even before it is bought. The record is non-null past
        // the first test, because isAvailable requires it. On these early exits the price label
        // stays as it was.
        if (!isAvailable || record!.isChapterUnlock(chapterID) || node.jadeToUnlockText is null)
        {
            return;
        }

        // Without a controller the price is -1 and, like a price of zero, hides the label; a price
        // of 30 shows as "30".
        var price = chapterSelectionController?.GetChapterJadeToUnlock(chapterID) ?? -1;
        if (price > 0)
        {
            node.jadeToUnlockText.Value = price.ToString(CultureInfo.InvariantCulture);
            node.jadeToUnlockText.SceneObject.SetActive(true);
        }
        else
        {
            node.jadeToUnlockText.SceneObject.SetActive(false);
        }
    }
}

using System.Numerics;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Selection;

/// <summary>
/// Draws one chapter graph from its first main node by copying a node and a chain template: main
/// nodes down a vertical line, endings hanging to the left, death endings to the right and side
/// chapters further right. Every distance is a multiple of the chain template's height.
/// </summary>
public class ChapterSelectionGraphBehaviour : Component
{
    public const string HorizontalChainName = "horizontal chain";
    public const string VerticalEndingNodeChainName = "vertical ending node chain";
    public const string HorizontalDeathEndingChainName = "horizontal death ending chain";
    public const string VerticalEndingNodeStartChainName = "vertical ending node start chain";
    public const string VerticalEndingNodeConnectingChainName = "vertical ending node connecting chain";
    public const string HorizontalSideStoryChainName = "horizontal side story chain";
    public const string VerticalSideNodeStartChainName = "vertical side node start chain";
    public const string VerticalSideNodeConnectingChainName = "vertical side node connecting chain";

    private const float PointsLeft = -90f;
    private const float PointsRight = 90f;

    public ChapterSelectionNodeBehaviour? chapterNodeTemplate;

    public ChapterSelectionNodeChainBehaviour? chainTemplate;

    public SceneObject? nodeParent;

    public SceneObject? chainParent;

    /// <summary>The scrolled content holding both parents; its height is set to the drawn graph's extent.</summary>
    public RectTransform? scrollContent;

    /// <summary>Space kept below the lowest node inside <see cref="scrollContent"/>.</summary>
    public float scrollContentMargin = 60f;

    /// <summary>Where the next main node goes.</summary>
    public Vector3 spawnPosition;

    // Guards against authored main lines that loop back on themselves.
    private readonly HashSet<ChapterNodeModel> drawnMainNodes = new(ReferenceEqualityComparer.Instance);

    // Lowest node edge drawn so far, in the node parent's coordinates.
    private float lowestNodeEdge;

    /// <summary>Builds the graph that starts at <paramref name="nodeToDraw"/>.</summary>
    public void DrawGraph(ChapterNodeModel? nodeToDraw)
    {
        if (chapterNodeTemplate is null || chainTemplate is null)
        {
            Log.Error($"ChapterSelectionGraphBehaviour \"{Name}\": node or chain template is missing");
            return;
        }

        var h = chainTemplate.SceneObject.RectTransform?.SizeDelta.Y ?? 0f;
        drawnMainNodes.Clear();
        lowestNodeEdge = 0f;
        for (var node = nodeToDraw; node is not null; node = node.NextMainChapter)
        {
            if (!drawnMainNodes.Add(node))
            {
                Log.Error($"ChapterSelectionGraphBehaviour \"{Name}\": the main line comes back to node \"{node.Key}\"; drawing stops there");
                break;
            }

            DrawMainNode(node, h);
        }

        FitScrollContent();
    }

    // Makes the scrolled content as tall as the graph (never shorter than it was authored), so a long graph scrolls.
    private void FitScrollContent()
    {
        var nodes = nodeParent?.RectTransform;
        if (scrollContent is null || nodes is null)
        {
            return;
        }

        var extent = -nodes.AnchoredPosition.Y - lowestNodeEdge + scrollContentMargin;
        var size = scrollContent.SizeDelta;
        if (extent > size.Y)
        {
            scrollContent.SizeDelta = new Vector2(size.X, extent);
        }
    }

    protected override void OnStart() => spawnPosition = Vector3.Zero;

    private void DrawMainNode(ChapterNodeModel node, float h)
    {
        SpawnNode(node, spawnPosition.X, spawnPosition.Y);

        var hasEndings = node.EndingChapters.Count > 0;
        var hasDeathEndings = node.DeathEndChapters.Count > 0;
        if (node.NextMainChapter is not null)
        {
            var chain = SpawnChain(null, spawnPosition.X, spawnPosition.Y, 0f, isHalf: false);
            spawnPosition.Y -= chain.SizeDelta.Y;
        }
        else if (hasEndings || hasDeathEndings)
        {
            SpawnChain(null, spawnPosition.X, spawnPosition.Y, 0f, isHalf: true);
            spawnPosition.Y -= h;
        }

        var x = spawnPosition.X;
        var y = spawnPosition.Y;
        var branchY = y + (h / 2f);

        if (hasEndings)
        {
            SpawnChain(HorizontalChainName, x, branchY, PointsLeft, isHalf: false);
            for (var k = 0; k < node.EndingChapters.Count; k++)
            {
                SpawnChain(VerticalEndingNodeChainName, x - h, branchY - (k * h / 2f), 0f, isHalf: true);
                SpawnNode(node.EndingChapters[k], x - h, y - (k * h / 2f));
            }
        }

        if (hasDeathEndings)
        {
            SpawnChain(HorizontalDeathEndingChainName, x, branchY, PointsRight, isHalf: false);
            SpawnColumn(node.DeathEndChapters, x + h, y, h, VerticalEndingNodeStartChainName, VerticalEndingNodeConnectingChainName);
        }

        if (node.SideChapters.Count > 0)
        {
            float sideX;
            if (hasDeathEndings)
            {
                SpawnChain(HorizontalSideStoryChainName, x + h, branchY, PointsRight, isHalf: false);
                SpawnChain(HorizontalSideStoryChainName, x + (2f * h), branchY, PointsRight, isHalf: false);
                sideX = x + (3f * h);
            }
            else
            {
                SpawnChain(HorizontalSideStoryChainName, x, branchY, PointsRight, isHalf: false);
                sideX = x + h;
            }

            SpawnColumn(node.SideChapters, sideX, y, h, VerticalSideNodeStartChainName, VerticalSideNodeConnectingChainName);
        }

        if (node.NextMainChapter is null)
        {
            return;
        }

        var longestBranch = Math.Max(node.EndingChapters.Count, Math.Max(node.DeathEndChapters.Count, node.SideChapters.Count));
        for (var k = 0; k < longestBranch; k++)
        {
            SpawnChain(null, spawnPosition.X, spawnPosition.Y, 0f, isHalf: false);
            spawnPosition.Y -= h;
        }
    }

    // A column of nodes a full chain apart, hanging from a half chain at the branch line.
    private void SpawnColumn(IReadOnlyList<ChapterNodeModel> nodes, float columnX, float y, float h, string startChainName, string connectingChainName)
    {
        SpawnChain(startChainName, columnX, y + (h / 2f), 0f, isHalf: true);
        for (var k = 0; k < nodes.Count; k++)
        {
            var nodeY = y - (k * h);
            SpawnNode(nodes[k], columnX, nodeY);
            if (k < nodes.Count - 1)
            {
                SpawnChain(connectingChainName, columnX, nodeY, 0f, isHalf: false);
            }
        }
    }

    private void SpawnNode(ChapterNodeModel model, float x, float y)
    {
        var copy = Instantiate(chapterNodeTemplate!.SceneObject, nodeParent);
        copy.SetActive(true);
        copy.GetComponent<ChapterSelectionNodeBehaviour>()!.ChapterNodeModel = model;
        var rect = copy.UseRectTransform();
        rect.AnchoredPosition = new Vector2(x, y);
        lowestNodeEdge = Math.Min(lowestNodeEdge, y - (rect.SizeDelta.Y * rect.Pivot.Y));
    }

    private RectTransform SpawnChain(string? name, float x, float y, float degrees, bool isHalf)
    {
        var copy = Instantiate(chainTemplate!.SceneObject, chainParent);
        copy.SetActive(true);
        if (name is not null)
        {
            copy.Name = name;
        }

        var rect = copy.UseRectTransform();
        rect.AnchoredPosition = new Vector2(x, y);
        if (degrees != 0f)
        {
            rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
        }

        if (isHalf)
        {
            var size = rect.SizeDelta;
            rect.SizeDelta = new Vector2(size.X, size.Y / 2f);
        }

        return rect;
    }
}

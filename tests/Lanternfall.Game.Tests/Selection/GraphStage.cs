/*
 * Runs a headless scene in which chapter graphs can be drawn and inspected. The constructor
 * registers a builder that creates the root and the main graph and then hands the stage to the
 * caller's compose callback; loading that scene and stepping the host leaves Root and Graph ready
 * when the constructor returns. BuildGraph is static and can be called again for a second graph,
 * and Node creates the models to draw.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Data;
using Lanternfall.Game.Selection;

namespace Lanternfall.Game.Tests.Selection;

/// <summary>A scene holding one graph drawer with a node template and a chain template 100 units tall.</summary>
public sealed class GraphStage
{
    /// <summary>
    /// The positions expected by the graph tests are multiples of this height or of its half, so
    /// changing it breaks them.
    /// </summary>
    public const float ChainHeight = 100f;

    public GraphStage(Action<GraphStage>? compose = null, params string[] otherScenes)
    {
        var catalog = new SceneCatalog().Register("MainMenuScene", _ =>
        {
            // Root and Graph must be set before compose runs, because the callback reads both from
            // the stage.
            Root = new SceneObject("Chapter Selection", null, isInterface: true);
            Graph = BuildGraph(Root, "Main Story Graph");
            compose?.Invoke(this);
        });
        foreach (var scene in otherScenes)
        {
            catalog.Register(scene, _ => { });
        }

        Host = new HeadlessHost(catalog);
        Host.LoadScene("MainMenuScene");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; private set; } = null!;

    public ChapterSelectionGraphBehaviour Graph { get; private set; } = null!;

    /// <summary>
    /// Read from the graph on each access, so nodes drawn later appear without building a new
    /// stage.
    /// </summary>
    public IReadOnlyList<SceneObject> Nodes => Graph.nodeParent!.Children;

    public IReadOnlyList<SceneObject> Chains => Graph.chainParent!.Children;

    public static ChapterSelectionGraphBehaviour BuildGraph(SceneObject root, string name)
    {
        var panel = new SceneObject(name, root, isInterface: true);
        var graph = panel.AddComponent<ChapterSelectionGraphBehaviour>();
        graph.chainParent = new SceneObject("Chains", panel, isInterface: true);
        graph.nodeParent = new SceneObject("Nodes", panel, isInterface: true);

        // Both templates hang under the panel beside the two parents, so Nodes and Chains hold
        // drawn objects only.
        var chain = new SceneObject("Chain", panel, isInterface: true);
        // With the pivot at the top centre, a chain extends down from its position and turns about
        // its upper end.
        chain.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        chain.RectTransform.SizeDelta = new Vector2(12f, ChainHeight);
        chain.AddComponent<Image>();
        graph.chainTemplate = chain.AddComponent<ChapterSelectionNodeChainBehaviour>();
        chain.SetActive(false);

        var node = new SceneObject("Node", panel, isInterface: true);
        node.RectTransform!.SizeDelta = new Vector2(80f, 80f);
        var behaviour = node.AddComponent<ChapterSelectionNodeBehaviour>();
        behaviour.nodeBGImage = node.AddComponent<Image>();
        behaviour.button = node.AddComponent<Button>();
        behaviour.button.TargetGraphic = behaviour.nodeBGImage;
        behaviour.nodeNumberText = new SceneObject("Number", node, isInterface: true).AddComponent<Text>();
        behaviour.nodeTitleText = new SceneObject("Title", node, isInterface: true).AddComponent<Text>();
        behaviour.jadeToUnlockText = new SceneObject("Price", node, isInterface: true).AddComponent<Text>();
        // Price and lock start hidden, so a copied node shows them only when something switches
        // them on.
        behaviour.jadeToUnlockText.SceneObject.SetActive(false);
        behaviour.lockImage = new SceneObject("Lock", node, isInterface: true).AddComponent<Image>();
        behaviour.lockImage.SceneObject.SetActive(false);
        graph.chapterNodeTemplate = behaviour;
        node.SetActive(false);
        return graph;
    }

    /// <summary>
    /// Each call makes a new ChapterID, so nodes with equal numbers still hold separate identifier
    /// objects.
    /// </summary>
    public static ChapterNodeModel Node(
        string key,
        ChapterNodeModel.ChapterNodeType type,
        int round,
        int chapter,
        int nodeID = 0) =>
        new() { Key = key, nodeType = type, chapterID = new ChapterID(round, chapter), nodeID = nodeID };

    public static ChapterSelectionNodeBehaviour Behaviour(SceneObject node) => node.GetComponent<ChapterSelectionNodeBehaviour>()!;
}

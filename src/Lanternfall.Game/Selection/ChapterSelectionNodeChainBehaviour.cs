using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Selection;

/// <summary>A connecting line of the chapter graph: a bar hanging down from its top-centre pivot.</summary>
public class ChapterSelectionNodeChainBehaviour : Component
{
    /// <summary>Always the chain's own rectangle.</summary>
    [NonSerialized]
    public RectTransform? rectTransform;

    protected override void OnCreate() => rectTransform = SceneObject.RectTransform;
}

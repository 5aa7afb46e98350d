using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>Freezes a scroll view on its first frame, for lists that are laid out once and never scrolled.</summary>
public class ScrollRectRebuild : Component
{
    public ScrollRect? scrollRect;
    public RectTransform? content;

    protected override void OnStart()
    {
        if (scrollRect is not null)
        {
            scrollRect.Vertical = false;
            scrollRect.Horizontal = false;
        }
    }
}

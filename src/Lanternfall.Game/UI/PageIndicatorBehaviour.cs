/*
 * Shows a dot's state by writing one of two colours to its image. No state is kept and no other
 * dot is touched, so the caller must deactivate the previous one; without an image, both methods
 * do nothing.
 */
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>One page dot: lit for the page on screen.</summary>
public class PageIndicatorBehaviour : Component
{
    public Image? indicatorImage;
    public Color inactiveColor = new(1f, 1f, 1f, 0.3f);
    public Color activeColor = Color.White;

    public void Activate()
    {
        if (indicatorImage is not null)
        {
            indicatorImage.Color = activeColor;
        }
    }

    public void Deactivate()
    {
        if (indicatorImage is not null)
        {
            indicatorImage.Color = inactiveColor;
        }
    }
}

/*
 * Counts calls to AddClick and reports each one, with the preset, through OnClick.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>Counts taps; from the preset count on, every tap says there were enough.</summary>
public sealed partial class ClickCounter : Component
{
    public int presetClicks = 20;
    public AuthoredEvent OnClickEnough = new();
    public OnClickEvent OnClick = new();

    private int curClick;

    public int CurClick => curClick;

    public void AddClick()
    {
        curClick++;
        // With a preset of 20, the 20th tap and each later one raise OnClickEnough first and
        // OnClick after it.
        if (curClick >= presetClicks)
        {
            OnClickEnough.Invoke();
        }

        OnClick.Invoke(new ClickEventData(curClick, presetClicks));
    }

    /// <summary>
    /// Repeats the test without counting a tap, so it can raise OnClickEnough again.
    /// </summary>
    public void CheckEnoughClick()
    {
        if (curClick >= presetClicks)
        {
            OnClickEnough.Invoke();
        }
    }

    protected override void OnStart() => curClick = 0;
}

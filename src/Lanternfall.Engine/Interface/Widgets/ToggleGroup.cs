/*
 * Keeps a list of toggles and switches members off when another one goes on. Toggles register and
 * unregister themselves as they are enabled, disabled or moved between groups, and Toggle.Set
 * calls TurnOthersOff after turning one on. The switch-off rule is only stored here; Toggle.Set
 * reads and enforces it.
 */
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>Keeps at most one of its toggles on; unless switching off is allowed, exactly one once any is on.</summary>
public sealed class ToggleGroup : Component
{
    [Saved]
    private bool allowSwitchOff;

    /// <summary>
    /// Kept in order of registration, which decides the toggle ActiveToggle returns and the one
    /// OnStart leaves on.
    /// </summary>
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff
    {
        get => allowSwitchOff;
        set => allowSwitchOff = value;
    }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (var i = 0; i < toggles.Count; i++)
            {
                if (toggles[i].IsOn)
                {
                    return toggles[i];
                }
            }

            return null;
        }
    }

    public void SetAllTogglesOff()
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            // TurnOffFromGroup does not look at AllowSwitchOff, so this empties the group even
            // when a click could not.
            toggles[i].TurnOffFromGroup();
        }
    }

    internal void Register(Toggle toggle)
    {
        // One entry per toggle means a single Remove in Unregister takes it out completely.
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle keep)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != keep)
            {
                toggles[i].TurnOffFromGroup();
            }
        }
    }

    protected internal override void OnStart()
    {
        // Several toggles authored on: the first keeps its state.
        var seen = false;
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn)
            {
                if (seen)
                {
                    toggles[i].TurnOffFromGroup();
                }

                seen = true;
            }
        }
    }
}

/*
 * Holds an on/off flag that a click or IsOn changes through Set, which applies the group's rules,
 * updates the graphic and invokes the event. An enabled toggle registers with its group, which can
 * switch it off through TurnOffFromGroup when another member goes on. The graphic is hidden by its
 * alpha and stays enabled.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>An on/off switch flipped by a click; its graphic (a check mark) shows while on. In a group only one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Invoked with the new state whenever it changes (not for <see cref="SetIsOnWithoutNotify"/>).</summary>
    public AuthoredEvent<bool> onValueChanged = new();

    [Saved]
    private bool isOn;

    [Saved]
    private Graphic? graphic;

    [Saved]
    private ToggleGroup? group;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
            {
                return;
            }

            group?.Unregister(this);
            group = value;
            // A toggle that is not active yet is registered later, by OnEnable. One that joins
            // while on wins over the members already there.
            if (IsActiveAndEnabled && group is not null)
            {
                group.Register(this);
                if (isOn)
                {
                    group.TurnOthersOff(this);
                }
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (EngineObject.IsAlive(group))
        {
            group!.Register(this);
        }

        // isOn can be filled from saved data without passing through Set, so the graphic is
        // matched to it here.
        ShowState();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (EngineObject.IsAlive(group))
        {
            group!.Unregister(this);
        }
    }

    internal void TurnOffFromGroup()
    {
        if (!isOn)
        {
            return;
        }

        // The flag is written directly because Set would refuse to switch off in a group that does
        // not allow it.
        isOn = false;
        ShowState();
        onValueChanged.Invoke(false);
    }

    private void Set(bool value, bool notify)
    {
        if (value == isOn)
        {
            return;
        }

        // Group rules count only while both the toggle and its group are active; otherwise the
        // toggle switches freely.
        var grouped = EngineObject.IsAlive(group) && group!.IsActiveAndEnabled && IsActiveAndEnabled;
        if (!value && grouped && !group!.AllowSwitchOff)
        {
            // The last toggle on in a group that must keep one on stays on.
            return;
        }

        // Stored before the others go off, because their handlers run first and should find this
        // toggle already on.
        isOn = value;
        if (value && grouped)
        {
            group!.TurnOthersOff(this);
        }

        ShowState();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowState()
    {
        if (EngineObject.IsAlive(graphic))
        {
            graphic!.FadeAlpha = isOn ? 1f : 0f;
        }
    }
}

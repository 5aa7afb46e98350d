using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Selection;

/// <summary>
/// Marks an object the player can select and use. What selecting, deselecting and using do is
/// authored in the three reactions; a disabled usable is neither selected nor used.
/// </summary>
public class Usable : Component
{
    /// <summary>Text a selector may show while the object is selected (its name when empty).</summary>
    public string overrideName = string.Empty;

    /// <summary>How far from the selection the object can still be used.</summary>
    public float maxUseDistance = 5f;

    public AuthoredEvent onSelect = new();

    public AuthoredEvent onDeselect = new();

    public AuthoredEvent onUse = new();

    /// <summary>The name a selector shows for this object.</summary>
    public string DisplayName => overrideName.Length > 0 ? overrideName : SceneObject.Name;

    /// <summary>A selector has selected this object.</summary>
    public virtual void OnSelectUsable() => onSelect.Invoke();

    /// <summary>A selector has let this object go.</summary>
    public virtual void OnDeselectUsable() => onDeselect.Invoke();

    /// <summary>The player used this object.</summary>
    public virtual void OnUseUsable() => onUse.Invoke();
}

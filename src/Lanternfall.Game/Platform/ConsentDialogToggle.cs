/*
 * Keeps one switch's fixed texts together with its changeable position; the description is picked
 * from the position at each read, so setting IsOn alone changes the text.
 */
namespace Lanternfall.Game.Platform;

/// <summary>One switch of the consent dialog.</summary>
public sealed class ConsentDialogToggle
{
    public ConsentDialogToggle(string id, string title, string descriptionOn, string descriptionOff, bool isOn, bool interactable)
    {
        Id = id;
        Title = title;
        DescriptionOn = descriptionOn;
        DescriptionOff = descriptionOff;
        IsOn = isOn;
        Interactable = interactable;
    }

    public string Id { get; }

    public string Title { get; }

    public string DescriptionOn { get; }

    public string DescriptionOff { get; }

    public bool IsOn { get; set; }

    /// <summary>
    /// Only recorded here: the IsOn setter does not consult it.
    /// </summary>
    public bool Interactable { get; }

    /// <summary>The description of the switch's current position.</summary>
    public string Description => IsOn ? DescriptionOn : DescriptionOff;
}

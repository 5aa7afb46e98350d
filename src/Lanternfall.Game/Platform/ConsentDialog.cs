using System.Text;

namespace Lanternfall.Game.Platform;

/// <summary>
/// The services kit's privacy dialog as data: a title, a content text, switches and buttons, and
/// the answers it reports. The kit shows it over the current scene.
/// </summary>
public sealed class ConsentDialog
{
    private readonly StringBuilder content = new();
    private readonly List<ConsentDialogToggle> toggles = new();
    private readonly List<ConsentDialogButton> buttons = new();

    public event Action? Dismissed;

    /// <summary>The final switch positions by switch id.</summary>
    public event Action<IReadOnlyDictionary<string, bool>>? Completed;

    public event Action<string, bool>? ToggleChanged;

    public string Title { get; set; } = string.Empty;

    public string Content => content.ToString();

    public IReadOnlyList<ConsentDialogToggle> Toggles => toggles;

    public IReadOnlyList<ConsentDialogButton> Buttons => buttons;

    public bool IsDismissible { get; private set; }

    public bool IsShowing { get; private set; }

    public void ClearContent() => content.Clear();

    public void AppendContent(string text)
    {
        if (content.Length > 0)
        {
            content.Append("\n\n");
        }

        content.Append(text);
    }

    public void RemoveAll()
    {
        toggles.Clear();
        buttons.Clear();
    }

    public void AddToggle(ConsentDialogToggle toggle) => toggles.Add(toggle);

    public void AddButton(ConsentDialogButton button) => buttons.Add(button);

    public void Show(bool dismissible)
    {
        IsDismissible = dismissible;
        IsShowing = true;
        ConsentKit.Current.Present(this);
    }

    public ConsentDialogToggle? FindToggle(string id)
    {
        foreach (var toggle in toggles)
        {
            if (toggle.Id == id)
            {
                return toggle;
            }
        }

        return null;
    }

    /// <summary>The player flipped a switch.</summary>
    public void Flip(string id)
    {
        if (FindToggle(id) is not { Interactable: true } toggle)
        {
            return;
        }

        toggle.IsOn = !toggle.IsOn;
        ToggleChanged?.Invoke(id, toggle.IsOn);
    }

    /// <summary>The player closed a dismissible dialog without answering.</summary>
    public void Dismiss()
    {
        if (!IsShowing || !IsDismissible)
        {
            return;
        }

        IsShowing = false;
        Dismissed?.Invoke();
    }

    /// <summary>The player accepted: the dialog reports every switch's position.</summary>
    public void Complete()
    {
        if (!IsShowing)
        {
            return;
        }

        IsShowing = false;
        var values = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var toggle in toggles)
        {
            values[toggle.Id] = toggle.IsOn;
        }

        Completed?.Invoke(values);
    }
}

using Lanternfall.Game.Economy;

namespace Lanternfall.Game.Tests.Economy;

/// <summary>Stands in for the confirmation overlay: remembers what it was told to show.</summary>
public sealed class FakeConfirmView : IConsumableConfirmView
{
    public string QuantityText { get; private set; } = string.Empty;

    public bool IsShown { get; private set; }

    public int ShowCount { get; private set; }

    public int HideCount { get; private set; }

    public void SetQuantityText(string text) => QuantityText = text;

    public void ShowConfirmation()
    {
        IsShown = true;
        ShowCount++;
    }

    public void HideConfirmation()
    {
        IsShown = false;
        HideCount++;
    }
}

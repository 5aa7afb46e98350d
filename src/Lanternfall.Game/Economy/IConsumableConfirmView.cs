namespace Lanternfall.Game.Economy;

/// <summary>What the jade confirmation needs from the screen that shows it.</summary>
public interface IConsumableConfirmView
{
    /// <summary>Shows the price, for example "x 5".</summary>
    void SetQuantityText(string text);

    /// <summary>Opens the confirmation (pushes it on the overlay stack).</summary>
    void ShowConfirmation();

    /// <summary>Closes the confirmation, only if it is the top overlay at that moment.</summary>
    void HideConfirmation();
}

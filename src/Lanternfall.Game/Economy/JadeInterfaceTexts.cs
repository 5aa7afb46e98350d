namespace Lanternfall.Game.Economy;

/// <summary>The words of the jade overlays; scenes pass their localised texts.</summary>
public sealed record JadeInterfaceTexts(
    string ConfirmTitle,
    string ConfirmButton,
    string CancelButton,
    string NotEnoughTitle,
    string NotEnoughBody,
    string LuckyDrawButton,
    string CloseButton)
{
    public static JadeInterfaceTexts English { get; } = new(
        "Spend jade?",
        "Confirm",
        "Cancel",
        "Not enough jade",
        "Try your luck in the daily draw to win more.",
        "Lucky draw",
        "Close");
}

namespace Lanternfall.Game.Economy;

public partial class PlayerDataController
{
    /// <summary>One spending request, handed to the confirmation view.</summary>
    public sealed class ConsumableUseEventArgs
    {
        public ConsumableUseEventArgs(ConsumableProductType consumableProductType, int quantity, Action? successAction)
        {
            ConsumableProductType = consumableProductType;
            Quantity = quantity;
            SuccessAction = successAction;
        }

        public ConsumableProductType ConsumableProductType { get; }

        public int Quantity { get; }

        /// <summary>Run once, after the jade has been removed.</summary>
        public Action? SuccessAction { get; }

        /// <summary>True: spend without asking the player.</summary>
        public bool IsSkipConfirm { get; set; }
    }
}

namespace Lanternfall.Game.Economy;

public partial class PlayerDataController
{
    /// <summary>What a spend uses up; 0 is not a product.</summary>
    public enum ConsumableProductType
    {
        JADE = 1,
    }
}

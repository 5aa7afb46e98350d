namespace Lanternfall.Game.Items;

public static partial class CraftingController
{
    /// <summary>One recipe: the item that carries it, its partner and what the two make.</summary>
    public sealed class CraftingRecipe
    {
        public CraftingRecipe(string ingredientAName, string ingredientBName, string compoundName)
        {
            this.ingredientAName = ingredientAName;
            this.ingredientBName = ingredientBName;
            this.compoundName = compoundName;
        }

        public string ingredientAName { get; }

        public string ingredientBName { get; }

        public string compoundName { get; }

        /// <summary>The compound when both names match exactly and in this order; else empty.</summary>
        public string Match(string ingredientAName, string ingredientBName) =>
            string.Equals(ingredientAName, this.ingredientAName, StringComparison.Ordinal)
            && string.Equals(ingredientBName, this.ingredientBName, StringComparison.Ordinal)
                ? compoundName
                : string.Empty;
    }
}

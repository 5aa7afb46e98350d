using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Items;

/// <summary>
/// Combines two items by the recipes the first one carries in its "Crafting Recipe" field, read from
/// the variable table on every attempt so conversations can change them while a chapter runs.
/// </summary>
public static partial class CraftingController
{
    static CraftingController()
    {
        StaticState.Register(typeof(CraftingController), ResetStatics);
    }

    public static event Action? OnCraftSuccess;

    public static event Action? OnCraftFailed;

    /// <summary>The recipes stored on an item in entry order; null when its field is empty.</summary>
    public static List<CraftingRecipe>? GetCraftingRecipe(string itemName)
    {
        var text = ConversationEngine.Variables.GetItemField(itemName, Item.CraftingRecipeField).AsText();
        if (text.Length == 0)
        {
            return null;
        }

        var recipes = new List<CraftingRecipe>();
        foreach (var entry in text.Split(';'))
        {
            var comma = entry.IndexOf(',');
            if (comma < 0)
            {
                // No partner and result: a broken entry of the content, left out.
                continue;
            }

            var partner = entry[..comma];
            var rest = entry[(comma + 1)..];
            var nextComma = rest.IndexOf(',');
            var compound = nextComma < 0 ? rest : rest[..nextComma];
            var recipe = new CraftingRecipe(itemName, partner, compound);
            Log.Info($"Crafting Recipe: {recipe.ingredientAName} + {recipe.ingredientBName} = {recipe.compoundName}");
            recipes.Add(recipe);
        }

        return recipes;
    }

    /// <summary>Applies the first recipe of <paramref name="itemNameA"/> that matches the pair; false (and a failure notice) otherwise.</summary>
    public static bool TryCraft(string itemNameA, string itemNameB)
    {
        var recipes = GetCraftingRecipe(itemNameA);
        if (recipes is null)
        {
            OnCraftFailed?.Invoke();
            return false;
        }

        foreach (var recipe in recipes)
        {
            var compound = recipe.Match(itemNameA, itemNameB);
            if (compound.Length == 0)
            {
                continue;
            }

            InventoryController.UseItem(itemNameA);
            InventoryController.UseItem(itemNameB);
            InventoryController.GetItem(compound);
            OnCraftSuccess?.Invoke();
            return true;
        }

        OnCraftFailed?.Invoke();
        return false;
    }

    private static void ResetStatics()
    {
        OnCraftSuccess = null;
        OnCraftFailed = null;
    }
}

/*
 * Checks how recipe texts on items are parsed and what a craft does to the inventory. A recipe
 * text holds entries split by semicolons, each a partner and a result split by a comma, and it is
 * read from the first item of the pair. Two tests call the static CraftingController directly; the
 * other two add a CraftingBehaviour and tap items in craft mode, so that the inventory's request
 * leads to the craft. They compare recorded events, quantities and selection.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Items;

namespace Lanternfall.Game.Tests.Items;

public sealed class CraftingTests : ItemsTestBase
{
    [Fact]
    public void Both_entries_of_a_recipe_text_are_read_and_logged_in_order_and_the_second_matches_its_partner()
    {
        var recipes = CraftingController.GetCraftingRecipe("Lantern")!;

        Assert.Equal(2, recipes.Count);
        Assert.Equal(["Crafting Recipe: Lantern + Match = LitLantern", "Crafting Recipe: Lantern + Oil = Torch"], Logs.TextsAt(LogLevel.Information).Where(t => t.StartsWith("Crafting", StringComparison.Ordinal)));
        Assert.Equal("Torch", recipes[1].Match("Lantern", "Oil"));
        // Order and case both count: the recipe belongs to Lantern, so the swapped pair finds
        // nothing, and neither does "match" in lower case. No match is an empty string, not null.
        Assert.Equal(string.Empty, recipes[1].Match("Oil", "Lantern"));
        Assert.Equal(string.Empty, recipes[0].Match("Lantern", "match"));
    }

    /// <summary>
    /// An empty text gives null instead of an empty list. A leading space stays part of the
    /// partner's name, so " Lantern" counts as a recipe but does not match "Lantern". An entry
    /// without a comma, such as Broken, is dropped and the rest still works.
    /// </summary>
    [Theory]
    [InlineData("", "Lantern", 0)]
    [InlineData(" Lantern,Torch", "Lantern", 1)]
    [InlineData("Broken;Lantern,Torch", "Lantern", 1)]
    public void Recipe_texts_are_taken_exactly_as_written(string text, string partner, int expectedRecipes)
    {
        ConversationEngine.Variables.SetItemField("Match", Item.CraftingRecipeField, DialogueValue.FromText(text));

        var recipes = CraftingController.GetCraftingRecipe("Match");
        var crafted = CraftingController.TryCraft("Match", partner);

        Assert.Equal(expectedRecipes, recipes?.Count ?? 0);
        Assert.Equal(text == "Broken;Lantern,Torch", crafted);
        if (text.Length == 0)
        {
            Assert.Null(recipes);
            Assert.DoesNotContain(Logs.TextsAt(LogLevel.Information), t => t.StartsWith("Crafting", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_craft_uses_both_ingredients_then_gains_the_result_and_clears_the_selection_but_not_craft_mode()
    {
        var behaviour = AddCrafting();
        var succeeded = 0;
        behaviour.OnSucceed.AddListener(() => succeeded++);
        Host.Step();
        Inventory.SelectItem(Lantern);
        Inventory.ToggleCraftState();
        Events.Clear();

        Inventory.SelectItem(Oil);

        // Each ingredient goes through unselect, remove and use before the next, and the result
        // comes last. Oil is unselected as well, although 11 was the item selected.
        Assert.Equal(["craft Lantern+Oil", "unselect 11", "remove Lantern", "use Lantern", "unselect 13", "remove Oil", "use Oil", "add Torch", "get Torch"], Events);
        Assert.Equal((0, 0, 1), (Quantity("Lantern"), Quantity("Oil"), Quantity("Torch")));
        Assert.Equal(["Torch"], Owned());
        Assert.Equal(1, succeeded);
        Assert.Equal(-1, Inventory.SelectedItemID);
        Assert.Equal(string.Empty, InventoryController.SelectedItemName);
        Assert.True(Inventory.IsCrafting);
        // Torch, id 15, moves up into the first slot and the second is empty, because both
        // ingredients have left the bar.
        Assert.Equal([15, -1], View.inventoryItemViews.Take(2).Select(v => v.itemID));
    }

    /// <summary>
    /// Keeps the holder inactive until the inventory is assigned, so the behaviour does not become
    /// active without it. Callers step the host afterwards, before they craft.
    /// </summary>
    private CraftingBehaviour AddCrafting()
    {
        var holder = new Engine.Objects.SceneObject("Crafting");
        holder.SetActive(false);
        var behaviour = holder.AddComponent<CraftingBehaviour>();
        behaviour.inventoryController = Inventory;
        holder.SetActive(true);
        return behaviour;
    }

    /// <summary>
    /// A failed craft keeps the first item, 13, selected and both quantities at 1, yet it still
    /// raises OnItemFocusDeselected once.
    /// </summary>
    [Fact]
    public void A_pair_whose_recipe_sits_on_the_later_owned_item_fails_and_changes_nothing()
    {
        var behaviour = AddCrafting();
        var failed = 0;
        behaviour.OnFail.AddListener(() => failed++);
        var resets = 0;
        ItemController.OnItemFocusDeselected += () => resets++;
        InventoryController.GetItem("Rope");
        Host.Step();

        // Rope carries "Oil,Torch", but Oil stands earlier in the bar, so Oil + Rope is asked for.
        Inventory.SelectItem(13);
        Inventory.ToggleCraftState();
        Inventory.SelectItem(16);

        Assert.Equal(1, failed);
        Assert.Equal(1, resets);
        Assert.Equal((1, 1, 0), (Quantity("Oil"), Quantity("Rope"), Quantity("Torch")));
        Assert.Equal(13, Inventory.SelectedItemID);
        Assert.True(Logs.Contains(LogLevel.Information, "Craft Failed"));
    }
}

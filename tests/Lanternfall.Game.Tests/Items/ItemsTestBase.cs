/*
 * Builds the inventory scene shared by the item tests and records what the inventory model raises.
 * The constructor registers a scene whose callback creates the controller, its view, the slots and
 * the conversation engine, then sets the dialogue database, loads the scene and steps once. Only
 * after that are the model's events hooked to the Events list, so a test starts with an empty
 * record. Derived tests act on Inventory, View and Runner and read back Events, Owned and
 * Quantity.
 */
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Items;

namespace Lanternfall.Game.Tests.Items;

/// <summary>
/// A scene with the items fixture database (the lantern and the oil owned at the start) and an
/// inventory whose bar has six slots; the model's events are recorded in order.
/// </summary>
public abstract class ItemsTestBase : TestBase
{
    protected ItemsTestBase(int slots = 6)
    {
        // The callback runs on LoadScene, not here. It fills Inventory, View and Runner, which is
        // why these are declared null! and may be used only after the load.
        Host = new HeadlessHost(new SceneCatalog().Register("Items", _ =>
        {
            var holder = new SceneObject("Inventory");
            Inventory = holder.AddComponent<InventoryController>();
            View = holder.AddComponent<InventoryView>();
            // Controller and view refer to each other, and both links are set before the first
            // step.
            View.inventoryController = Inventory;
            Inventory.inventoryView = View;
            for (var i = 0; i < slots; i++)
            {
                var slot = new SceneObject("Slot " + (i + 1), holder, isInterface: true);
                var view = slot.AddComponent<InventoryItemView>();
                view.button = slot.AddComponent<Engine.Interface.Button>();
                // The button's graphic sits on the slot itself, while the item's icon is a child
                // object, so the icon can be switched off and leave the slot's background alone.
                view.button.TargetGraphic = slot.AddComponent<Engine.Interface.Image>();
                view.itemImage = new SceneObject("Icon", slot, isInterface: true).AddComponent<Engine.Interface.Image>();
                View.inventoryItemViews.Add(view);
            }

            holder.AddComponent<NonPersistentItemCleaner>();
            var engine = new SceneObject("Conversation Engine");
            Runner = engine.AddComponent<ConversationRunner>();
            engine.AddComponent<Game.Conversation.ChapterConversationEvent>();
        }));
        // The database is set before the scene loads, so it is there when the scene's components
        // look for items as they start.
        ConversationEngine.SetDatabase(DialogueDatabaseLoader.LoadDirectory(Path.Combine(AppContext.BaseDirectory, "Fixtures", "items")));
        Host.LoadScene("Items");
        // Lets the components start before the handlers below are attached. Items given at the
        // start therefore leave no entries in Events.
        Host.Step();
        Inventory.OnItemAdd += i => Events.Add("add " + i.Name);
        Inventory.OnItemRemove += i => Events.Add("remove " + i.Name);
        // Select and unselect pass an item id, so their entries read like "select 11". The entries
        // for add, remove, focus, get and use carry the name.
        Inventory.OnItemSelect += id => Events.Add("select " + id);
        Inventory.OnItemUnselect += id => Events.Add("unselect " + id);
        Inventory.OnItemFocus += i => Events.Add("focus " + i.Name);
        Inventory.OnItemUnfocus += () => Events.Add("unfocus");
        Inventory.OnItemCraft += a => Events.Add($"craft {a.itemName[0]}+{a.itemName[1]}");
        Inventory.OnCraftStateEnter += () => Events.Add("craft on");
        Inventory.OnCraftStateExit += () => Events.Add("craft off");
        InventoryController.OnItemGet += i => Events.Add("get " + i.Name);
        InventoryController.OnItemUse += i => Events.Add("use " + i.Name);
    }

    /// <summary>
    /// Item ids in the fixture database, which must stay in step with the files under
    /// Fixtures/items.
    /// </summary>
    protected const int Lantern = 11;
    protected const int Match = 12;
    protected const int Oil = 13;

    protected HeadlessHost Host { get; }

    protected InventoryController Inventory { get; private set; } = null!;

    protected InventoryView View { get; private set; } = null!;

    protected ConversationRunner Runner { get; private set; } = null!;

    /// <summary>Adds a component to a new object that stays inactive until its fields are set.</summary>
    protected static T AddInactive<T>(string name, Action<T> set)
        where T : Component, new()
    {
        var holder = new SceneObject(name);
        // The object is switched off before the component is added, so whatever the component does
        // on becoming active waits until its fields have been set.
        holder.SetActive(false);
        var component = holder.AddComponent<T>();
        set(component);
        holder.SetActive(true);
        return component;
    }

    protected List<string> Events { get; } = new();

    /// <summary>
    /// Reads the quantity from the conversation variables, not from the inventory, so a test can
    /// check that the two agree.
    /// </summary>
    protected static int Quantity(string item) => ConversationEngine.Variables.GetItemQuantity(item);

    protected IEnumerable<string> Owned() => Inventory.OwnedItem.Select(i => i.Name);
}

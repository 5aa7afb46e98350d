/*
 * Checks the parts of the inventory the player sees: the bar, the sliding panel, the gain notice,
 * the close-up, the craft texts, the item listener and icon loading. The tests act through the
 * controllers, or through a button press, and then read the components that should have reacted.
 * Views that are not in the base scene are built inside the test and wired before they become
 * active. Time moves only when the host is stepped or run, so triggers and timeouts can be checked
 * at exact points.
 */
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Items;

namespace Lanternfall.Game.Tests.Items;

public sealed class ItemViewsTests : ItemsTestBase
{
    [Fact]
    public void A_bar_with_fewer_slots_than_items_warns_with_the_count_and_leaves_the_rest_out()
    {
        var database = ConversationEngine.Database!;
        // The base scene has six slots. The seventh entry repeats id 11, so ids 11 to 16 fill the
        // bar and the repeat is what gets left out.
        var seven = new[] { 11, 12, 13, 14, 15, 16, 11 }.Select(id => database.GetItem(id)!).ToList();

        View.InitialiseUI(seven);

        Assert.True(Logs.Contains(LogLevel.Warning, "Inventory's item view not enough, need at least 7"));
        Assert.Equal([11, 12, 13, 14, 15, 16], View.inventoryItemViews.Select(v => v.itemID));
    }

    [Fact]
    public void Using_the_first_of_three_items_moves_the_others_left_and_the_freed_slot_cannot_be_tapped()
    {
        // Lantern and Oil are owned from the start, so Match lands in the third slot. Using the
        // Lantern shifts Oil and Match to slots one and two, and the third slot reports -1, the id
        // of an empty slot.
        InventoryController.GetItem("Match");

        InventoryController.UseItem("Lantern");

        Assert.Equal([Oil, Match, -1], View.inventoryItemViews.Take(3).Select(v => v.itemID));
        var freed = View.inventoryItemViews[2];
        Assert.False(freed.button!.Interactable);
        Assert.False(freed.itemImage!.Enabled);
    }

    [Fact]
    public void The_panel_stays_out_for_a_scene_description_hides_for_a_conversation_and_an_item_brings_it_back_once()
    {
        // A small state machine that leaves any state on either trigger. A trigger stays set until
        // a step lets a transition consume it, so GetBool tells whether the panel has just fired
        // it.
        var animator = new SceneObject("Panel").AddComponent<Animator>();
        var controller = new AnimatorController("panel").AddTrigger("Show").AddTrigger("Hide");
        var shown = controller.AddState("Shown");
        var hidden = controller.AddState("Hidden");
        controller.AddAnyStateTransition(shown).OnTrigger("Show");
        controller.AddAnyStateTransition(hidden).OnTrigger("Hide");
        animator.Controller = controller;
        var panel = AddInactive<InventoryPanelBehaviour>("Inventory Panel", p => p.animator = animator);
        panel.Show();
        // Consumes the first Show, so the later checks see only triggers fired after this point.
        Host.Step();

        // The title carries the scene description mark 埸景描述, and such a conversation leaves the
        // panel out. The one titled "Talk" has no mark and hides it.
        Runner.StartConversation("Room 埸景描述");
        Assert.True(panel.isShow);
        Runner.StopConversation();
        Runner.StartConversation("Talk");
        Assert.False(panel.isShow);
        Assert.True(animator.GetBool("Hide"));
        Runner.StopConversation();
        Host.Step();

        InventoryController.GetItem("Match");
        Assert.True(panel.isShow);
        Assert.True(animator.GetBool("Show"));
        // Show is consumed here and the panel is already out, so gaining the Torch must leave the
        // trigger unset. Without this step the last check would see the trigger from the Match.
        Host.Step();
        InventoryController.GetItem("Torch");
        Assert.False(animator.GetBool("Show"));
    }

    [Fact]
    public void A_second_gain_within_the_notice_time_replaces_it_and_the_notice_goes_two_and_a_half_seconds_later()
    {
        var canvas = new SceneObject("Notice Canvas", null, isInterface: true).AddComponent<Canvas>();
        var name = new SceneObject("Name", canvas.SceneObject, isInterface: true).AddComponent<Text>();
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        var notice = AddInactive<ItemNoticeView>("Notice", n =>
        {
            n.noticeCanvas = canvas;
            n.itemName = name;
            n.canvasGroup = group;
        });
        canvas.Enabled = false;

        InventoryController.GetItem("Match");
        // The second gain comes 1 s after the first. At 1 + 2.3 = 3.3 s the first notice's 2.5 s
        // are over, yet the notice still shows, which proves that the time was restarted. Another
        // 0.4 s makes 2.7 s since the Torch, and it is gone.
        Host.RunSeconds(1f);
        InventoryController.GetItem("Torch");
        Assert.Equal("Torch", name.Value);

        Host.RunSeconds(2.3f);
        Assert.True(notice.IsShowing);
        Host.RunSeconds(0.4f);
        Assert.False(notice.IsShowing);
        // Alpha is back at full once the notice has gone, so the next one does not start out
        // faded.
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void Closing_the_close_up_in_craft_mode_leaves_craft_mode()
    {
        var canvas = new SceneObject("Close Up", null, isInterface: true).AddComponent<Canvas>();
        var close = new SceneObject("Close", canvas.SceneObject, isInterface: true).AddComponent<Button>();
        var name = new SceneObject("Name", canvas.SceneObject, isInterface: true).AddComponent<Text>();
        var focus = AddInactive<ItemFocusView>("Focus", f =>
        {
            f.inventoryController = Inventory;
            f.itemFocusCanvas = canvas;
            f.hideFocusButton = close;
            f.itemName = name;
        });
        // The first call selects the lantern and the second, on the item already selected, opens
        // the close-up.
        Inventory.SelectItem(Lantern);
        Inventory.SelectItem(Lantern);
        Assert.True(canvas.Enabled);
        Assert.Equal("Lantern", name.Value);
        // Craft mode is entered while the close-up is open, so the one press of the close button
        // has to end both states.
        Inventory.SetCraftState(true);

        close.Press();

        Assert.False(canvas.Enabled);
        Assert.False(Inventory.IsCrafting);
        Assert.False(Inventory.IsFocusing);
        _ = focus;
    }

    [Fact]
    public void An_item_listener_answers_only_its_own_item_being_gained()
    {
        var heard = 0;
        AddInactive<ItemListener>("Listener", l =>
        {
            l.itemToListen = "Match";
            l.OnGetItem.AddListener(() => heard++);
        });

        // The Torch is gained but is not the listened item, and the Match is later used, not
        // gained. Only the middle call counts, hence 1.
        InventoryController.GetItem("Torch");
        InventoryController.GetItem("Match");
        InventoryController.UseItem("Match");

        Assert.Equal(1, heard);
    }

    [Fact]
    public void Craft_mode_and_a_failed_craft_show_their_texts_in_the_current_language()
    {
        var table = new TextTable("CraftNoticeStrings");
        // The table has only English, so the texts are found only while the current language is
        // "en".
        table.AddLanguage("en");
        table.SetFieldTextForLanguage(InventoryView.CraftReminderKey, "en", "Choose two.");
        table.SetFieldTextForLanguage(InventoryView.CraftFailKey, "en", "No fit.");
        var text = new SceneObject("Notice", null, isInterface: true).AddComponent<Text>();
        var notice = text.SceneObject.AddComponent<UnlockHintsBehaviour>();
        notice.hintsText = text;
        View.craftNoticeBehaviour = notice;
        View.craftNoticeTextTable = table;

        Inventory.ToggleCraftState();
        Assert.Equal("Choose two.", text.Value);

        // This pair fails to craft, so the fail text replaces the reminder in the same text
        // component.
        CraftingController.TryCraft("Oil", "Lantern");
        Assert.Equal("No fit.", text.Value);
        Assert.True(Logs.Contains(LogLevel.Information, "Craft Failed"));
    }

    [Fact]
    public void A_pictures_field_of_only_its_brackets_names_no_icon_and_the_error_quotes_the_field()
    {
        // Clears what loading the scene logged, because the error list below is compared as a
        // whole.
        Logs.Clear();

        // The oil's pictures field is the two characters "[]". It yields no icon name, and the
        // error quotes the raw field between the parentheses of "Item(...)".
        Assert.Null(ResourcesLoader.GetSprite(ConversationEngine.Database!.GetItem("Oil"), true));

        Assert.Equal(["Fail to load Item([]) from resources"], Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void A_missing_item_gets_no_icon_and_a_warning()
    {
        Assert.Null(ResourcesLoader.GetSprite(null, false));
        Assert.True(Logs.Contains(LogLevel.Warning, "Get item sprite fail. Item is null"));
    }
}

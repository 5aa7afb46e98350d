/*
 * Checks the exploration content against the things it refers to by name, and the item texts
 * against the boxes that show them. The first two tests walk the written chapters and the dialogue
 * database without running a scene. The last one loads the sample scene once per language and
 * measures each item's texts in the live views. Failure messages carry the chapter, stage and
 * spot, or the language and item, so the faulty entry can be found directly.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Items;

namespace Lanternfall.Content.Tests.Exploration;

public sealed class ExplorationContentTests : TestBase
{

    [Fact]
    public void Every_stage_has_three_objects_worth_tapping_and_every_name_it_gives_exists()
    {
        var database = ConversationEngine.EnsureDatabase()!;
        foreach (var chapter in ChapterTable.Written)
        {
            var stageNames = chapter.Stages.Select(s => s.ObjectName).ToList();
            foreach (var stage in chapter.Stages)
            {
                var where = $"{chapter.SceneName} {stage.ObjectName}";
                Assert.True(stage.Hotspots.Count >= 3, $"{where} has only {stage.Hotspots.Count} objects to tap");
                Assert.NotEmpty(stage.Moves);
                foreach (var spot in stage.Hotspots)
                {
                    // An empty Picture means the spot belongs to the stage's own art and is looked
                    // up there by name. The result is discarded, so this lookup can fail the test
                    // only by throwing.
                    if (spot.Picture.Length == 0)
                    {
                        _ = StageHotspots.Find(stage.ArtPath, spot.Name);
                    }
                    else
                    {
                        Assert.True(ContentPaths.Exists(spot.Picture), $"{where} {spot.Name}: no picture {spot.Picture}");
                    }

                    // An empty title means the spot has no such conversation, so it is filtered
                    // out before the lookup.
                    foreach (var title in new[] { spot.Conversation, spot.OtherConversation }.Where(t => t.Length > 0))
                    {
                        Assert.True(database.GetConversation(title) is not null, $"{where} {spot.Name}: no conversation \"{title}\"");
                    }

                    // Every action except Conversation needs an item. The pattern rejects a
                    // missing entry as well as one whose IsItem is false.
                    if (spot.Action != HotspotAction.Conversation)
                    {
                        Assert.True(database.GetItem(spot.Item) is { IsItem: true }, $"{where} {spot.Name}: no item \"{spot.Item}\"");
                    }
                }

                // A move names its destination by ObjectName, and that stage must be in the same
                // chapter.
                Assert.All(stage.Moves, m => Assert.Contains(m.Destination, stageNames));
            }
        }
    }

    [Fact]
    public void Every_item_has_its_bar_icon_and_its_close_up_picture()
    {
        var items = ConversationEngine.EnsureDatabase()!.Items.Where(i => i.IsItem).ToList();
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            Assert.NotNull(ResourcesLoader.GetSprite(item, true));
            Assert.NotNull(ResourcesLoader.GetSprite(item, false));
        }

        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-TW")]
    [InlineData("zh-CN")]
    public void Item_names_and_descriptions_fit_the_close_up_and_the_notice_in_every_language(string language)
    {
        // The language is set before the scene loads, so the scene starts up in it.
        CurrentLanguage.Set(language);
        var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(ExplorationSampleScene.Name);
        host.RunFrames(3);
        var focus = host.World.FindComponent<ItemFocusView>()!;
        var notice = host.World.FindComponent<ItemNoticeView>()!;
        // Database is read here without EnsureDatabase, so it must already be loaded by this
        // point.
        foreach (var item in ConversationEngine.Database!.Items.Where(i => i.IsItem))
        {
            focus.ShowItemFocus(item);
            notice.Show(item);
            // One frame runs between showing and measuring, so the views have had an update before
            // their boxes are read.
            host.RunFrames(1);
            foreach (var text in new[] { focus.itemName!, focus.description!, notice.itemName! })
            {
                var box = text.RectTransform.Rect;
                // The height is the one needed at the box's own width: text needing 130 units in a
                // box 120 high fails, while exactly 120 passes.
                Assert.True(text.GetPreferredHeight(box.Width) <= box.Height, $"{language} {item.Name}: \"{text.Value}\" overflows {text.Name}");
            }

            // The notice's name must also fit on one line; a name that wraps could pass the height
            // check and still fail here.
            Assert.True(notice.itemName!.PreferredWidth <= notice.itemName.RectTransform.Rect.Width, $"{language} {item.Name}: the notice's name is too wide");
        }

        var craft = host.World.FindObject(InventoryInterfaceBuilder.CraftButtonName)!.GetComponentInChildren<Text>()!;
        Assert.True(craft.PreferredWidth <= craft.RectTransform.Rect.Width, $"{language}: \"{craft.Value}\" is wider than the craft button");
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }
}

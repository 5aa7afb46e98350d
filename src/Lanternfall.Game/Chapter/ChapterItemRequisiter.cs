using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// Gives the items a chapter needs when it starts, at quantity 1, whether or not earlier chapters
/// were played.
/// </summary>
public class ChapterItemRequisiter : Component
{
    public List<string> requisite = new();

    static ChapterItemRequisiter()
    {
        StaticState.Register(typeof(ChapterItemRequisiter), ResetStatics);
    }

    /// <summary>Where the quantities go; the inventory may replace it with its own store.</summary>
    public static IItemQuantityStore Store { get; set; } = new DatabaseItemQuantityStore();

    protected override void OnCreate()
    {
        foreach (var itemName in requisite)
        {
            Store.SetQuantity(itemName, 1);
        }
    }

    private static void ResetStatics() => Store = new DatabaseItemQuantityStore();
}

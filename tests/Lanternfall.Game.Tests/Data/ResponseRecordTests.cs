/*
 * Pins the rule that the authored list decides which responses a record knows: visits, unlocks and
 * loads may change the flags of listed pairs but add no new pairs. Load takes a second record of
 * the same type as the saved side. The paid variant also carries a jade price, which stays as
 * authored.
 */
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Data;

public class ResponseRecordTests : TestBase
{
    [Fact]
    public void Only_authored_responses_are_ever_recorded_as_visited()
    {
        var record = new DialogueResponseRecord(new[] { new DialogueResponseModel(3, 7) });

        // The pair (3, 8) is not in the list, so neither the first visit nor the repeat may add
        // it; the count stays at 1.
        record.Visit(3, 8);
        record.Visit(3, 8);
        record.Visit(3, 7);

        Assert.False(record.IsVisited(3, 8));
        Assert.False(record.ExistsDialogue(3, 8));
        Assert.True(record.IsVisited(3, 7));
        Assert.Single(record.DialogueResponseModels);
    }

    [Fact]
    public void Load_sets_each_authored_flag_from_the_file_and_drops_pairs_it_lacks()
    {
        // The two records share only (1, 2), which takes the saved true. The pair (1, 1) starts
        // visited but is missing from the save, so its flag is cleared, and (9, 9) exists only in
        // the save and is dropped.
        var live = new DialogueResponseRecord(new[]
        {
            new DialogueResponseModel(1, 1, isVisited: true),
            new DialogueResponseModel(1, 2),
        });
        var saved = new DialogueResponseRecord(new[]
        {
            new DialogueResponseModel(1, 2, isVisited: true),
            new DialogueResponseModel(9, 9, isVisited: true),
        });

        live.Load(saved);

        Assert.False(live.IsVisited(1, 1));
        Assert.True(live.IsVisited(1, 2));
        Assert.Equal(2, live.DialogueResponseModels.Count);
        Assert.False(live.ExistsDialogue(9, 9));
    }

    [Fact]
    public void Paid_response_keeps_the_authored_price_whatever_the_file_says()
    {
        var live = new IAPDialogueResponseRecord(new[] { new IAPDialogueResponseModel(4, 2, unlockJadeQuantity: 5) });
        // The save claims a price of 0 and an unlocked state; only the unlocked state may cross
        // over.
        var saved = new IAPDialogueResponseRecord(new[] { new IAPDialogueResponseModel(4, 2, unlockJadeQuantity: 0, isUnlock: true) });

        live.Load(saved);

        var model = live.GetDialogueResponseModel(4, 2);
        Assert.NotNull(model);
        Assert.True(model.IsUnlock);
        Assert.Equal(5, model.UnlockJadeQuantity);
    }

    [Fact]
    public void Paid_lookups_take_the_first_match_and_ignore_unknown_pairs()
    {
        var first = new IAPDialogueResponseModel(1, 1, 3);
        // Both models answer to (1, 1), with prices 3 and 8, and list order decides. The unlock
        // therefore lands on the first one, while (2, 2) is ignored without an exception.
        var record = new IAPDialogueResponseRecord(new[] { first, new IAPDialogueResponseModel(1, 1, 8) });

        record.Unlock(1, 1);
        record.Unlock(2, 2);

        Assert.Same(first, record.GetDialogueResponseModel(1, 1));
        Assert.True(first.IsUnlock);
        Assert.False(record.IsUnlock(2, 2));
        Assert.Null(record.GetDialogueResponseModel(2, 2));

        record.ResetRecord();
        Assert.False(record.IsUnlock(1, 1));
    }
}

using System.Globalization;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Economy;

/// <summary>
/// The daily lucky draw: up to ten draws a day, each picking one prize by weighted chance and paying
/// its jade through the wallet. The quota refills at the start of a draw screen on a later calendar
/// day than the last draw. The last-draw mark never moves back in time, so a clock turned back
/// cannot earn a second refill for a day already drawn.
/// </summary>
public partial class LuckyDrawController : Component
{
    public const int maxDrawQuota = PlayerData.maxDrawQuota;

    public LuckyDrawView? luckyDrawView;
    public PlayerDataReference? playerDataReference;
    public List<LuckyDrawItemModel> luckyDrawItemModels = new();

    [NonSerialized]
    public int totalProbabilityWeight = -1;

    [NonSerialized]
    public DateTime lastDrawDateTime = DateTime.MinValue;

    private PlayerDataController? playerDataController;
    private Random random = Random.Shared;

    public event Action<LuckyDrawEventArgs>? OnLuckyDrawSuccess;

    public event Action? OnInitialized;

    public int DrawQuota => PlayerData?.DrawQuota ?? 0;

    public bool IsInitialised { get; private set; }

    private PlayerData? PlayerData => playerDataReference?.playerData;

    /// <summary>For tests and tools: the source of the weighted pick.</summary>
    public void UseRandom(Random source) => random = source;

    public void Initialise()
    {
        var stored = PlayerData?.LastDrawDateTime ?? string.Empty;
        if (!LastDrawDateText.TryRead(stored, LocalClock.Now, out lastDrawDateTime))
        {
            Log.Warning("Parse last draw date time failed, check its format again: " + stored);
            lastDrawDateTime = DateTime.MinValue;
        }

        ResetLuckyDraw();
        IsInitialised = true;
        OnInitialized?.Invoke();
    }

    /// <summary>Refills the quota when today is a later calendar day than the last draw.</summary>
    public void ResetLuckyDraw()
    {
        if (PlayerData is { } data && LocalClock.Now.Date > lastDrawDateTime.Date)
        {
            data.ResetDrawQuota();
        }
    }

    /// <summary>One draw, after a watched advertisement.</summary>
    public void LuckyDraw()
    {
        var data = PlayerData;
        if (data is null || data.DrawQuota <= 0)
        {
            Log.Info("No draw quota left.");
            return;
        }

        if (totalProbabilityWeight < 0)
        {
            ComputeTotalWeight();
        }

        if (totalProbabilityWeight <= 0)
        {
            return;
        }

        var prize = Pick(random.Next(1, totalProbabilityWeight + 1));
        if (prize is null || !GetLuckyDrawItem(prize))
        {
            return;
        }

        data.DrawQuota--;
        var now = LocalClock.Now;
        if (now > lastDrawDateTime)
        {
            lastDrawDateTime = now;
        }

        data.LastDrawDateTime = LastDrawDateText.Write(lastDrawDateTime);
        OnLuckyDrawSuccess?.Invoke(new LuckyDrawEventArgs(data.DrawQuota, prize));
    }

    public bool GetLuckyDrawItem(LuckyDrawItemModel item)
    {
        if (item.ItemType != LuckyDrawItemType.Type.JADE || playerDataController is null)
        {
            return false;
        }

        if (!playerDataController.AddJade(item.Quantity))
        {
            return false;
        }

        Log.Info("Draw Jade with " + item.Quantity.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>The prize a roll of 1 … total weight lands on, walking the table in order.</summary>
    public LuckyDrawItemModel? Pick(int roll)
    {
        foreach (var item in luckyDrawItemModels)
        {
            if (item.Probability <= 0)
            {
                continue;
            }

            roll -= item.Probability;
            if (roll <= 0)
            {
                return item;
            }
        }

        return null;
    }

    protected override void OnStart()
    {
        playerDataController = World.FindComponent<PlayerDataController>();
        if (playerDataController is null)
        {
            Log.Warning("Cannot find Player Data Controller object");
        }

        ComputeTotalWeight();
        Initialise();
    }

    private void ComputeTotalWeight()
    {
        totalProbabilityWeight = 0;
        foreach (var item in luckyDrawItemModels)
        {
            if (item.Probability <= 0)
            {
                Log.Warning($"Lucky Draw Item[{item.Key}]'s probability should be greater than 0.");
                continue;
            }

            totalProbabilityWeight += item.Probability;
        }
    }
}

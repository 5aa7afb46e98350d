using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Economy;

/// <summary>
/// The one way to spend and to give jade. A spend is only requested here: the confirmation view
/// that answers <see cref="OnConsumableUse"/> performs it, and the caller's success action runs
/// only after the jade is removed.
/// </summary>
public partial class PlayerDataController : Component
{
    public PlayerDataReference? playerDataReference;

    static PlayerDataController()
    {
        StaticState.Register(typeof(PlayerDataController), ResetStatics);
    }

    /// <summary>A confirmed spend found too little jade.</summary>
    public static event Action? OnJadeRemoveFailed;

    /// <summary>A spending request was made; with no listener it is dropped.</summary>
    public static event Action<ConsumableUseEventArgs>? OnConsumableUse;

    /// <summary>Requests a spend that asks the player to confirm.</summary>
    public static void TryRemoveJade(int quantity, Action? successAction) => TryRemoveJade(quantity, successAction, false);

    public static void TryRemoveJade(int quantity, Action? successAction, bool isSkipConfirm)
    {
        // Nothing to pay opens at once, with no confirmation; a negative price would pay the player.
        if (quantity <= 0)
        {
            if (quantity < 0)
            {
                Log.Error($"PlayerDataController: a price of {quantity} jade is refused");
                return;
            }

            successAction?.Invoke();
            return;
        }

        var args = new ConsumableUseEventArgs(ConsumableProductType.JADE, quantity, successAction)
        {
            IsSkipConfirm = isSkipConfirm,
        };
        OnConsumableUse?.Invoke(args);
    }

    /// <summary>Spends the jade and then runs the success action; too little jade raises <see cref="OnJadeRemoveFailed"/>.</summary>
    public bool RemoveJade(int quantity, Action? successAction)
    {
        var playerData = PlayerData;
        if (playerData is null)
        {
            return false;
        }

        if (playerData.JadeQuantity < quantity)
        {
            OnJadeRemoveFailed?.Invoke();
            return false;
        }

        if (!playerData.RemoveJade(quantity))
        {
            return false;
        }

        successAction?.Invoke();
        return true;
    }

    public bool AddJade(int quantity) => PlayerData?.AddJade(quantity) ?? false;

    private PlayerData? PlayerData
    {
        get
        {
            if (playerDataReference is null)
            {
                Log.Error("PlayerDataController: no player data reference");
            }

            return playerDataReference?.playerData;
        }
    }

    private static void ResetStatics()
    {
        OnJadeRemoveFailed = null;
        OnConsumableUse = null;
    }
}

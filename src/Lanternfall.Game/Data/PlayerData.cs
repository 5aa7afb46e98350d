/*
 * Holds the jade amount, the text of the last draw's moment and the remaining draw quota, all
 * saved together. Jade changes in play go through AddJade and RemoveJade, which refuse bad
 * amounts, update the wallet and then raise an event. Loading and resetting replace the values
 * without raising events, so listeners that show the amount must read it again afterwards.
 */
using System.Globalization;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>The jade wallet and the lucky draw's daily state.</summary>
[Serializable]
public sealed class PlayerData : ISavedRecord<PlayerData>
{
    public const int maxDrawQuota = 10;

    [Saved]
    private int jadeQuantity;

    [Saved]
    private string lastDrawDateTime = string.Empty;

    [Saved]
    private int drawQuota;

    public PlayerData()
    {
    }

    public PlayerData(int jadeQuantity, string lastDrawDateTime, int drawQuota)
    {
        // A negative start becomes 0; AddJade needs a wallet of at least 0, or its subtraction
        // from int.MaxValue would overflow.
        this.jadeQuantity = Math.Max(jadeQuantity, 0);
        this.lastDrawDateTime = lastDrawDateTime;
        this.drawQuota = drawQuota;
    }

    /// <summary>Raised with the amount after jade was added.</summary>
    public event Action<int>? OnJadeAdded;

    /// <summary>Raised with the amount after jade was removed.</summary>
    public event Action<int>? OnJadeRemoveSucceeded;

    public int JadeQuantity => jadeQuantity;

    public string LastDrawDateTime
    {
        get => lastDrawDateTime;
        set => lastDrawDateTime = value;
    }

    public int DrawQuota
    {
        get => drawQuota;
        set => drawQuota = value;
    }

    /// <summary>
    /// Returns true even when only part of the amount fits; false means nothing changed and no
    /// event was raised.
    /// </summary>
    public bool AddJade(int addQuantity)
    {
        if (addQuantity <= 0)
        {
            Log.Warning(string.Create(
                CultureInfo.InvariantCulture,
                $"PlayerData: Add Jade Failed, cannot add negative quantity:{addQuantity}"));
            return false;
        }

        // The wallet saturates at the largest amount it can hold rather than wrapping to a debt.
        var room = int.MaxValue - jadeQuantity;
        if (room == 0)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"PlayerData: Add Jade Failed, the wallet is full at {jadeQuantity}"));
            return false;
        }

        if (addQuantity > room)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"PlayerData: Add Jade: only {room} of {addQuantity} fit; the wallet is full"));
            // With 2147483600 in the wallet and 100 to add, room is 47, so 47 is added and the
            // event reports 47, not 100.
            addQuantity = room;
        }

        // The wallet changes before the event, so a handler that reads JadeQuantity sees the new
        // total.
        jadeQuantity += addQuantity;
        OnJadeAdded?.Invoke(addQuantity);
        return true;
    }

    public bool RemoveJade(int removeQuantity)
    {
        if (removeQuantity <= 0)
        {
            Log.Warning(string.Create(
                CultureInfo.InvariantCulture,
                $"PlayerData: Remove Jade Failed, cannot remove negative quantity:{removeQuantity}"));
            return false;
        }

        // Removal is all or nothing: taking 50 from 30 fails and leaves 30, while taking 30 leaves
        // 0.
        if (jadeQuantity < removeQuantity)
        {
            Log.Warning(string.Create(
                CultureInfo.InvariantCulture,
                $"PlayerData: Remove Jade Failed, quantity:{removeQuantity} is not enought to remove"));
            return false;
        }

        jadeQuantity -= removeQuantity;
        OnJadeRemoveSucceeded?.Invoke(removeQuantity);
        return true;
    }

    /// <summary>
    /// Leaves the last draw moment as it is; a caller that tracks the day must set that separately.
    /// </summary>
    public void ResetDrawQuota() => drawQuota = maxDrawQuota;

    /// <summary>The wallet of a new game.</summary>
    public void ResetPlayerData()
    {
        jadeQuantity = 0;
        // Stores "0001-01-01T00:00:00", which still parses as a date and lies before any real
        // draw.
        lastDrawDateTime = LastDrawDateText.Write(DateTime.MinValue);
        drawQuota = maxDrawQuota;
    }

    public void Load(PlayerData? savedData)
    {
        if (savedData is null)
        {
            return;
        }

        // Range checks run here because saved fields can hold any int: a saved -5 becomes 0, and a
        // saved quota of 15 becomes 10.
        jadeQuantity = InRange("jadeQuantity", savedData.jadeQuantity, 0, int.MaxValue);
        // A null text becomes empty, which LastDrawDateText.TryRead reports as no date.
        lastDrawDateTime = savedData.lastDrawDateTime ?? string.Empty;
        drawQuota = InRange("drawQuota", savedData.drawQuota, 0, maxDrawQuota);
    }

    // A saved value outside what the game can produce is brought back into range, with a warning.
    private static int InRange(string field, int saved, int minimum, int maximum)
    {
        var value = Math.Clamp(saved, minimum, maximum);
        if (value != saved)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"PlayerData: saved {field} {saved} is out of range; {value} is used"));
        }

        return value;
    }
}

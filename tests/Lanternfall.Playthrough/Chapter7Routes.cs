using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;

namespace Lanternfall.Playthrough;

/// <summary>The ways through chapter 7's lobby and office, tapped as a player would.</summary>
public static class Chapter7Routes
{
    /// <summary>
    /// Chapter 7 from its title card: the opening's response (conversation, entry), the watchman asked why
    /// fifteen and then for the key, the key taken from his board and used on the office door, up to the door game.
    /// </summary>
    public static List<string> LobbyToOfficeDoor(Player player, (int Conversation, int Entry) opening)
    {
        player.Host.RunFrames(3);
        player.Tap("Title Card");
        var lines = player.ReadOn();
        player.ChooseEntry(opening.Conversation, opening.Entry);
        lines.AddRange(player.ReadOn());
        player.TapStageObject("watchman_booth");
        lines.AddRange(player.ReadOn());
        player.ChooseEntry(1802, 4);
        lines.AddRange(player.ReadOn());
        player.ChooseEntry(1802, 5);
        lines.AddRange(player.ReadOn());
        player.TapStageObject("key_board");
        lines.AddRange(player.ReadOn());
        player.TapSlotOf(Round1Chapter7Stages.OfficeKey);
        player.TapStageObject("office_door");
        lines.AddRange(player.ReadOn());
        return lines;
    }

    /// <summary>The swollen office door: Start, then its fifteen taps, or none when <paramref name="force"/> is false, until the clock runs out; reads what follows.</summary>
    public static List<string> ForceTheOfficeDoor(Player player, bool force = true)
    {
        player.Tap("Start");
        if (force)
        {
            for (var i = 0; i < TapCounterScene.Taps; i++)
            {
                player.Tap(TapCounterScene.DoorTargetName);
            }
        }
        else
        {
            player.Host.RunSeconds(TapCounterScene.TimeLimit + 0.5f);
        }

        player.Host.RunFrames(2);
        return player.ReadOn();
    }

    /// <summary>From the forced door into the office, the ledger taken, up to the knock's choices.</summary>
    public static List<string> OfficeToTheKnock(Player player)
    {
        player.MoveTo(Round1Chapter7Stages.ToOffice);
        player.TapStageObject("ledger");
        var lines = player.ReadOn();
        player.ChooseEntry(1806, 5);
        lines.AddRange(player.ReadOn());
        return lines;
    }

    /// <summary>
    /// The bolt over the office door: dropped when it sways over the latch, or at the end of its swing when
    /// <paramref name="miss"/> is set; reads the ending that follows.
    /// </summary>
    public static List<string> BarTheDoor(Player player, bool miss = false)
    {
        var host = player.Host;
        var pieces = host.World.FindObject(Chapter7Minigames.LatchPieces)!;
        var bolt = pieces.FindChild(LatchScene.BoltName)!;
        var latch = pieces.FindChild(LatchScene.LatchName)!;
        bool Ready() => miss
            ? bolt.Transform.LocalPosition.X < LatchScene.SwayFrom + 0.3f
            : MathF.Abs(bolt.Transform.Position.X - latch.Transform.Position.X) < 0.1f;
        if (!host.RunUntil(Ready, 600))
        {
            throw new PlaythroughException("the bolt never swung where it was wanted");
        }

        player.Tap(LatchScene.DropName);
        host.RunSeconds(2.5f);
        return player.ReadOn();
    }
}

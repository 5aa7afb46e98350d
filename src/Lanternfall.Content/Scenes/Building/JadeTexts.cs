using Lanternfall.Game.Economy;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>The jade overlays' words in the current language.</summary>
public static class JadeTexts
{
    public const string Table = "JadeStrings";

    public static JadeInterfaceTexts Current() => new(
        ContentTexts.Get(Table, "CONFIRM_TITLE"),
        ContentTexts.Get(Table, "CONFIRM"),
        ContentTexts.Get(Table, "CANCEL"),
        ContentTexts.Get(Table, "NOT_ENOUGH_TITLE"),
        ContentTexts.Get(Table, "NOT_ENOUGH_BODY"),
        ContentTexts.Get(Table, "LUCKY_DRAW"),
        ContentTexts.Get(Table, "CLOSE"));
}

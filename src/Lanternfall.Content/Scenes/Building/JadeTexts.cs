using Lanternfall.Content.Data;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>The jade overlays' words from the jade text table, in the current language and again after every language change.</summary>
public static class JadeTexts
{
    public const string Table = "JadeStrings";

    // Each label of the jade overlays (by path under the interface's root) and the key it shows.
    private static readonly (string Path, string Key)[] Labels =
    [
        ("Jade Confirmation/Panel/Title", "CONFIRM_TITLE"),
        ("Jade Confirmation/Panel/Confirm/Label", "CONFIRM"),
        ("Jade Confirmation/Panel/Cancel/Label", "CANCEL"),
        ("Not Enough Jade/Panel/Title", "NOT_ENOUGH_TITLE"),
        ("Not Enough Jade/Panel/Body", "NOT_ENOUGH_BODY"),
        ("Not Enough Jade/Panel/Lucky Draw/Label", "LUCKY_DRAW"),
        ("Not Enough Jade/Panel/Close/Label", "CLOSE"),
    ];

    public static JadeInterfaceTexts Current() => new(
        ContentTexts.Get(Table, "CONFIRM_TITLE"),
        ContentTexts.Get(Table, "CONFIRM"),
        ContentTexts.Get(Table, "CANCEL"),
        ContentTexts.Get(Table, "NOT_ENOUGH_TITLE"),
        ContentTexts.Get(Table, "NOT_ENOUGH_BODY"),
        ContentTexts.Get(Table, "LUCKY_DRAW"),
        ContentTexts.Get(Table, "CLOSE"));

    /// <summary>The scene's jade counter and overlays, their words following the language.</summary>
    public static JadeInterface BuildInterface(bool withLuckyDraw)
    {
        var jade = JadeInterfaceBuilder.Build(null, GameData.Player, new FontAsset(Ui.FontPath), Current(), withLuckyDraw ? LuckyDrawPrizes.Art() : null);
        var root = jade.Controller.SceneObject;
        root.AddComponent<LocalizeUICanvas>();
        foreach (var (path, key) in Labels)
        {
            var label = root.FindChild(path)?.GetComponent<Text>()
                ?? throw new InvalidOperationException($"Jade interface: no label at \"{path}\" for the text {Table}.{key}");
            ContentTexts.Bind(label, ContentTexts.Key(Table, key));
        }

        return jade;
    }
}

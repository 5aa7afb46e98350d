/*
 * Builds the rating dialog in code as one canvas and returns its root object. Build fills a panel
 * with texts from the table, then wires each lantern to rate with its number and the last button
 * to notNow. It keeps no state, and a tap only calls the delegate, so taking the dialog down is
 * left to the caller.
 */
using System.Globalization;
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.UI;

/// <summary>The stand-in rating dialog over the scene: a title, five lanterns to light and "not now".</summary>
public static class StoreReviewOverlay
{
    public const string Table = "ReviewStrings";
    public const int SortOrder = 240;

    public static SceneObject Build(Action<int> rate, Action notNow)
    {
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas("Store Review", null, SortOrder);
        InterfaceParts.Fill(InterfaceParts.Stretch(root, "Backdrop"), Palette.Backdrop, catchesTaps: true);
        var panel = InterfaceParts.Panel(root, "Panel", Vector2.Zero, new Vector2(860f, 560f));
        InterfaceParts.Label(panel, "Title", LocalisedText.Get(Table, "STORE_TITLE"), null, 56f, Palette.Title, TextAnchor.MiddleCenter, new Vector2(0f, 190f), new Vector2(780f, 90f));
        InterfaceParts.Label(panel, "Body", LocalisedText.Get(Table, "STORE_BODY"), null, 38f, Palette.Muted, TextAnchor.MiddleCenter, new Vector2(0f, 100f), new Vector2(780f, 70f));
        for (var i = 1; i <= 5; i++)
        {
            // A for loop has one i shared by its lambdas; without this copy a tap on any lantern
            // would report 6, the value after the loop.
            var rating = i;
            // Centres run from -320 to 320 in steps of 160, so lantern 3 sits at 0 and the
            // 130-wide buttons stay 30 apart.
            var lantern = InterfaceParts.TextButton(panel, "Rating " + i.ToString(CultureInfo.InvariantCulture), i.ToString(CultureInfo.InvariantCulture), null,
                new Vector2(-320f + (160f * (i - 1)), -20f), new Vector2(130f, 130f), Palette.PrimaryButton);
            lantern.onClick.AddListener(() => rate(rating));
        }

        var later = InterfaceParts.TextButton(panel, "Not Now", LocalisedText.Get(Table, "STORE_CANCEL"), null, new Vector2(0f, -190f),
            new Vector2(400f, InterfaceParts.ButtonHeight), Palette.Button);
        later.onClick.AddListener(notNow);
        return root;
    }
}

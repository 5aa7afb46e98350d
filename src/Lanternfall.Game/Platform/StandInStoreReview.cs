using System.Globalization;
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Platform;

/// <summary>
/// The rating dialog's stand-in: five lanterns to light and a way out, drawn over the scene. The rating
/// goes nowhere but the log; nothing leaves the machine.
/// </summary>
public sealed class StandInStoreReview : IStoreReview
{
    public const string Table = "ReviewStrings";
    public const int SortOrder = 240;

    /// <summary>The dialog on screen, if any.</summary>
    public SceneObject? Dialog { get; private set; }

    public int? LastRating { get; private set; }

    public void RequestReview()
    {
        if (Dialog is { IsDestroyed: false })
        {
            return;
        }

        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas("Store Review", null, SortOrder);
        InterfaceParts.Fill(InterfaceParts.Stretch(root, "Backdrop"), Palette.Backdrop, catchesTaps: true);
        var panel = InterfaceParts.Panel(root, "Panel", Vector2.Zero, new Vector2(860f, 560f));
        InterfaceParts.Label(panel, "Title", LocalisedText.Get(Table, "STORE_TITLE"), null, 56f, Palette.Title, TextAnchor.MiddleCenter, new Vector2(0f, 190f), new Vector2(780f, 90f));
        InterfaceParts.Label(panel, "Body", LocalisedText.Get(Table, "STORE_BODY"), null, 38f, Palette.Muted, TextAnchor.MiddleCenter, new Vector2(0f, 100f), new Vector2(780f, 70f));
        for (var i = 1; i <= 5; i++)
        {
            var rating = i;
            var lantern = InterfaceParts.TextButton(panel, "Rating " + i.ToString(CultureInfo.InvariantCulture), i.ToString(CultureInfo.InvariantCulture), null,
                new Vector2(-320f + (160f * (i - 1)), -20f), new Vector2(130f, 130f), Palette.PrimaryButton);
            lantern.onClick.AddListener(() => Rate(rating));
        }

        var later = InterfaceParts.TextButton(panel, "Not Now", LocalisedText.Get(Table, "STORE_CANCEL"), null, new Vector2(0f, -190f),
            new Vector2(400f, InterfaceParts.ButtonHeight), Palette.Button);
        later.onClick.AddListener(Close);
        Dialog = root;
    }

    private void Rate(int rating)
    {
        LastRating = rating;
        Log.Info("Store review (stand-in): rated " + rating.ToString(CultureInfo.InvariantCulture));
        Close();
    }

    private void Close()
    {
        if (Dialog is { IsDestroyed: false } dialog)
        {
            Component.Destroy(dialog);
        }

        Dialog = null;
    }
}

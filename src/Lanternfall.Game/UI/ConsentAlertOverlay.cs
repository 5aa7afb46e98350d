/*
 * Builds a modal alert on its own canvas, one sorting step above the consent dialog (251 over
 * 250), so it covers an open dialog. The backdrop catches taps, which keeps them from what lies
 * beneath until OK is pressed. The component holds no state of its own and is what Build hands
 * back to the caller.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Game.UI;

/// <summary>The stand-in kit's plain alert: a title, a message and an OK that closes it.</summary>
public class ConsentAlertOverlay : Component
{
    public const string ObjectName = "Services Alert";

    public static ConsentAlertOverlay Build(string title, string message, FontAsset? font)
    {
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas(ObjectName, null, ConsentDialogOverlay.SortOrder + 1);
        var backdrop = InterfaceParts.Stretch(root, "Backdrop");
        InterfaceParts.Fill(backdrop, Palette.Backdrop, catchesTaps: true);
        var panel = InterfaceParts.Panel(root, "Panel", Vector2.Zero, new Vector2(820f, 520f));
        InterfaceParts.Label(panel, "Title", title, font, 52f, Palette.Title, TextAnchor.MiddleCenter, new Vector2(0f, 170f), new Vector2(740f, 90f));
        InterfaceParts.Label(panel, "Message", message, font, 38f, Palette.Body, TextAnchor.MiddleCenter, new Vector2(0f, 20f), new Vector2(740f, 180f));
        var ok = InterfaceParts.TextButton(panel, "OK", "OK", font, new Vector2(0f, -170f), new Vector2(320f, InterfaceParts.ButtonHeight), Palette.PrimaryButton);
        var alert = root.AddComponent<ConsentAlertOverlay>();
        // Destroys the whole canvas, backdrop included, so taps reach the scene again. Each Build
        // makes a new alert and does not look for an earlier one.
        ok.onClick.AddListener(() => Destroy(root));
        return alert;
    }
}

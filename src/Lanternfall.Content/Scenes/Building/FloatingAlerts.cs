using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>Floating alert texts: a label that drifts from one place to another, flushes amber, and switches itself off.</summary>
public static class FloatingAlerts
{
    public const string Table = "AlertStrings";

    /// <summary>An alert, hidden until shown; its text is set when it shows. A plate keeps it readable over busy pictures.</summary>
    public static AlertTextBehaviour Alert(SceneObject parent, string name, Vector2 size, float fontSize, bool onPlate = false)
    {
        var holder = Ui.Box(parent, name, Vector2.Zero, size);
        if (onPlate)
        {
            Ui.Block(holder, "Plate", Vector2.Zero, size, Palette.Veil);
        }

        var alert = holder.AddComponent<AlertTextBehaviour>();
        alert.alertRect = holder.RectTransform;
        alert.alertText = Ui.Label(holder, "Text", string.Empty, Vector2.Zero, size, fontSize, Palette.Bone);
        alert.startColor = Palette.Bone;
        alert.endColor = Palette.Amber;
        alert.alertDuration = 2.2f;
        alert.startScaleVariation = 0.1f;
        alert.scaleEndValue = new Vector3(1.08f, 1.08f, 1f);
        holder.SetActive(false);
        return alert;
    }

    /// <summary>A point an alert starts from or drifts to.</summary>
    public static RectTransform Place(SceneObject parent, string name, Vector2 at) => Ui.Box(parent, name, at, Vector2.Zero).RectTransform!;
}

/*
 * Creates parts through InterfaceParts with an empty caption and no font, then passes their text
 * component to LocalisedText.Bind with a table and key, so the words come from the binding and not
 * from the caller.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.UI;

/// <summary>Interface parts whose words come from a text table and follow a language change at once.</summary>
public static class LocalisedParts
{
    public static Text Label(
        SceneObject parent, string name, string table, string key, float size, Color color, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter) =>
        LocalisedText.Bind(InterfaceParts.Label(parent, name, string.Empty, null, size, color, alignment, position, box), table, key);

    public static AdvancedButton TextButton(SceneObject parent, string name, string table, string key, Vector2 position, Vector2 size, Color color)
    {
        var button = InterfaceParts.TextButton(parent, name, string.Empty, null, position, size, color);
        // InterfaceParts.TextButton has just created the caption as a child of the button, so the
        // lookup finds a text.
        LocalisedText.Bind(button.SceneObject.GetComponentInChildren<Text>()!, table, key);
        return button;
    }
}

/*
 * Composes a complete scene in code: camera, backdrop, languages, and an engine object that starts
 * the sample conversation by itself. Compose makes sure the conversation database is there before
 * anything that uses it, and sets up localisation before the runner, the dialogue view and the
 * trigger. Backdrop draws the lantern from plain coloured rectangles, each made by Band.
 */
using System.Numerics;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Content.Scenes;

/// <summary>Runs the sample conversation in the dialogue view over a dark, foggy backdrop.</summary>
public static class ConversationSampleScene
{
    public const string Name = "ConversationSample";

    /// <summary>
    /// Must match the title of a conversation in the database, as the trigger finds it by this
    /// text. It equals Name, but the two serve different purposes.
    /// </summary>
    public const string ConversationTitle = "ConversationSample";

    public const string FontPath = "fonts/Lanternfall.ttf";

    public static void Compose(Scene scene)
    {
        _ = scene;
        ConversationEngine.EnsureDatabase();

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent<Camera>();
        view.ClearColor = Palette.Ink;

        Backdrop();

        // The first language comes from the device (or --lang) before the conversation starts.
        var languages = new TextTable("Languages");
        // The table gets language codes only and no texts; it tells the controller which languages
        // it may choose from.
        foreach (var code in ShippedLanguages.All)
        {
            languages.AddLanguage(code);
        }

        new SceneObject("Localization").AddComponent<LocalizationController>().supportedLauguages = languages;

        var engine = new SceneObject("Conversation Engine");
        engine.AddComponent<ConversationRunner>();
        DialogueViewBuilder.Build(engine, new FontAsset(FontPath), Palette.Dialogue);
        // Added after the runner and the view, since it fires on start and needs both to play the
        // conversation.
        var trigger = engine.AddComponent<ConversationTrigger>();
        trigger.conversation = ConversationTitle;
        trigger.fireOnStart = true;
    }

    // A lantern in the fog: a soft glow built from faint layers, a flame and a dark post.
    private static void Backdrop()
    {
        var canvasObject = new SceneObject("Backdrop", null, isInterface: true);
        canvasObject.AddComponent<Canvas>().SortOrder = 0;
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;

        var glow = new Vector2(0f, 330f);
        // Six squares shrink from 760 to 210 in steps of 110 around one centre, each turned by 45
        // degrees. At alpha 0.07 they add up where they overlap, to about 35 percent in the middle
        // (1 - 0.93^6), so the light fades outwards.
        for (var i = 0; i < 6; i++)
        {
            var size = 760f - (i * 110f);
            Band(canvasObject, "Glow " + (i + 1), glow, new Vector2(size, size), new Color(0.55f, 0.36f, 0.16f, 0.07f), MathF.PI / 4f);
        }

        // The order is back to front. The post's top at 270 reaches 25 into the lantern, whose
        // lower edge is at 245, and the lantern drawn after it hides the joint.
        Band(canvasObject, "Post", new Vector2(0f, -40f), new Vector2(18f, 620f), new Color(0.02f, 0.02f, 0.03f, 1f), 0f);
        Band(canvasObject, "Lantern", glow, new Vector2(120f, 170f), new Color(0.16f, 0.1f, 0.06f, 1f), 0f);
        Band(canvasObject, "Flame", glow, new Vector2(54f, 96f), new Color(0.98f, 0.7f, 0.32f, 1f), 0f);
        Band(canvasObject, "Mist", new Vector2(0f, -120f), new Vector2(1080f, 260f), new Color(0.5f, 0.55f, 0.62f, 0.05f), 0f);
    }

    /// <summary>
    /// The turn is in radians about the z axis, so the shape stays flat on the canvas. Raycasts are
    /// off so that the backdrop never takes a tap meant for the dialogue.
    /// </summary>
    private static void Band(SceneObject parent, string name, Vector2 centre, Vector2 size, Color color, float turn)
    {
        var o = new SceneObject(name, parent, isInterface: true);
        o.RectTransform!.AnchoredPosition = centre;
        o.RectTransform.SizeDelta = size;
        o.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
    }
}

using System.Numerics;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes;

/// <summary>Runs the sample conversation in the standard dialogue interface over a dark, foggy backdrop.</summary>
public static class ConversationSampleScene
{
    public const string Name = "ConversationSample";

    public const string ConversationTitle = "ConversationSample";

    public const string FontPath = "fonts/Lanternfall.ttf";

    public static void Compose(Scene scene)
    {
        _ = scene;
        ConversationEngine.EnsureDatabase();

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent<Camera>();
        view.ClearColor = new Color(0.03f, 0.03f, 0.05f, 1f);

        Backdrop();

        var engine = new SceneObject("Conversation Engine");
        engine.AddComponent<ConversationRunner>();
        StandardDialogueInterfaceBuilder.Build(engine, new FontAsset(FontPath));
        var trigger = engine.AddComponent<ConversationTrigger>();
        trigger.conversation = ConversationTitle;
        trigger.fireOnStart = true;
    }

    // A dim lantern glow in the fog above the dialogue panel.
    private static void Backdrop()
    {
        var canvasObject = new SceneObject("Backdrop", null, isInterface: true);
        canvasObject.AddComponent<Canvas>().SortOrder = 0;
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;

        Band(canvasObject, "Fog", new Vector2(0f, 260f), new Vector2(1080f, 900f), new Color(0.09f, 0.1f, 0.12f, 1f));
        Band(canvasObject, "Glow", new Vector2(0f, 380f), new Vector2(300f, 300f), new Color(0.35f, 0.22f, 0.1f, 1f));
        Band(canvasObject, "Flame", new Vector2(0f, 380f), new Vector2(90f, 140f), new Color(0.95f, 0.66f, 0.3f, 1f));
        Band(canvasObject, "Ground", new Vector2(0f, -960f + 300f), new Vector2(1080f, 600f), new Color(0.05f, 0.05f, 0.06f, 1f));
    }

    private static void Band(SceneObject parent, string name, Vector2 centre, Vector2 size, Color color)
    {
        var o = new SceneObject(name, parent, isInterface: true);
        o.RectTransform!.AnchoredPosition = centre;
        o.RectTransform.SizeDelta = size;
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
    }
}

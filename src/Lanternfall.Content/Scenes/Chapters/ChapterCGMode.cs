using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// While a story picture fills the screen the chapter's own interface steps aside: the inventory bar,
/// the stage moves, the hint button, the ghost eye and the explore hint are neither drawn nor tapped.
/// The pause button and the jade counter stay, since a paid response may still be confirmed there.
/// </summary>
public static class ChapterCGMode
{
    public const string ListenerName = "CG Mode Interface";

    // Canvases every chapter has, then those only some chapters place.
    private static readonly string[] RequiredCanvases = ["Inventory Canvas", "Stage Move Canvas"];
    private static readonly string[] OptionalCanvases = ["Ghost Eye Canvas", "Explore Hint Canvas"];
    private const string HintsButtonHolder = "Hints Button Holder";

    /// <summary>Call once the rest of the chapter stands, so every canvas it hides exists.</summary>
    public static void Build()
    {
        var listener = new SceneObject(ListenerName).AddComponent<DialogueCGModeListener>();
        foreach (var name in RequiredCanvases)
        {
            Hide(listener, Find(name));
        }

        foreach (var name in OptionalCanvases)
        {
            if (SceneObject.Find(name) is { } canvas)
            {
                Hide(listener, canvas);
            }
        }

        // The hint button's canvas also holds its overlays, so only the button's holder is faded.
        var hints = Find(HintsButtonHolder).AddComponent<CanvasGroup>();
        listener.OnModeStart.AddCall(hints, nameof(CanvasGroup.Alpha), 0f);
        listener.OnModeStart.AddCall(hints, nameof(CanvasGroup.BlocksRaycasts), false);
        listener.OnModeEnd.AddCall(hints, nameof(CanvasGroup.Alpha), 1f);
        listener.OnModeEnd.AddCall(hints, nameof(CanvasGroup.BlocksRaycasts), true);
    }

    private static void Hide(DialogueCGModeListener listener, SceneObject canvasObject)
    {
        var canvas = canvasObject.GetComponent<Canvas>()
            ?? throw new InvalidOperationException($"Chapter picture mode: \"{canvasObject.Name}\" has no canvas");
        listener.OnModeStart.AddCall(canvas, nameof(Canvas.Enabled), false);
        listener.OnModeEnd.AddCall(canvas, nameof(Canvas.Enabled), true);
    }

    private static SceneObject Find(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"Chapter picture mode: the chapter has no \"{name}\"");
}

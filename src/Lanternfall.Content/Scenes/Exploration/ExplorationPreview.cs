/*
 * Plays a short script of pointer events, timed by counting updates, so a sample scene reaches one
 * state without a player. OnUpdate picks the step from kind and the frame number, and TapInterface
 * and PointAt turn an object's place into queued input. The events go through World.Input, so the
 * scene reacts as it would to a real pointer.
 */
using System.Numerics;
using Lanternfall.Engine.Input;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Core;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Drives the exploration sample through the input system for a look at one state: the pointer resting
/// on a stage object, craft mode with an item picked, the close-up, or a move to the 3D stage.
/// </summary>
public sealed class ExplorationPreview : Component
{
    public ExplorationPreviewKind kind;

    public string hotspot = "lantern";

    private int frames;

    protected override void OnUpdate()
    {
        frames++;
        switch (kind)
        {
            case ExplorationPreviewKind.Highlight when frames == 5:
                PointAt(World.FindObject(hotspot));
                // Off at once after a single move, which leaves the pointer resting on the object;
                // a missing target or camera is not tried again.
                Enabled = false;
                break;
            // Crafted shares these two steps with Craft and adds a tap on slot 4 at frame 15.
            case ExplorationPreviewKind.Craft or ExplorationPreviewKind.Crafted when frames == 5:
                TapInterface("Slot 3");
                break;
            case ExplorationPreviewKind.Craft or ExplorationPreviewKind.Crafted when frames == 10:
                TapInterface(InventoryInterfaceBuilder.CraftButtonName);
                break;
            case ExplorationPreviewKind.Crafted when frames == 15:
                TapInterface("Slot 4");
                break;
            // The close-up takes two taps on the same slot, at frames 5 and 10.
            case ExplorationPreviewKind.CloseUp when frames == 5:
            case ExplorationPreviewKind.CloseUp when frames == 10:
                TapInterface("Slot 1");
                break;
            case ExplorationPreviewKind.Move when frames == 5:
                TapInterface(Round1Stages.ToStairwell);
                break;
        }

        // The last scripted step comes at frame 15, so the component can switch itself off at
        // update 21.
        if (frames > 20)
        {
            Enabled = false;
        }
    }

    private void TapInterface(string name)
    {
        var target = World.FindObject(name);
        // A missing object, or one without a RectTransform, is skipped without an error.
        if (target?.RectTransform is not { } rect)
        {
            return;
        }

        // Buttons may sit on a child that slides in.
        var point = rect.ScreenRect.Center;
        World.Input.Queue(new InputEvent(InputEventKind.PointerMove, point));
        World.Input.Queue(new InputEvent(InputEventKind.PointerDown, point));
        World.Input.Queue(new InputEvent(InputEventKind.PointerUp, point));
    }

    private void PointAt(SceneObject? target)
    {
        var camera = CameraController.Current;
        if (target is null || camera is null)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        World.Input.Queue(new InputEvent(InputEventKind.PointerMove, new Vector2(screen.X, screen.Y)));
    }
}

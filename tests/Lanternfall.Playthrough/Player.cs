using System.Numerics;
using Lanternfall.Content;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Core;
using Lanternfall.Game.Items;
using Lanternfall.Game.Services;
using Lanternfall.Game.UI;

namespace Lanternfall.Playthrough;

/// <summary>
/// Plays the game as a person would: finds a visible button by its name or label and taps the
/// middle of its rectangle on the screen, then lets the frames run.
/// </summary>
public sealed class Player
{
    public Player(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public string Scene => Host.World.Scenes.ActiveScene.Name;

    public DialogueView? Dialogue => Host.World.FindComponent<DialogueView>();

    /// <summary>Runs frames until the named scene is active.</summary>
    public void WaitForScene(string name, int maxFrames = 3000)
    {
        if (!Host.RunUntil(() => Scene == name, maxFrames))
        {
            throw new PlaythroughException($"still in \"{Scene}\" while waiting for \"{name}\"");
        }
    }

    /// <summary>From the logo through the start screen (and the store's sign-in) to the main menu, answering the first start's consent.</summary>
    public void StartUpToMainMenu()
    {
        Host.LoadScene(GameScenes.Logo);
        WaitForScene("StartScreenScene_TapTap", 1200);
        Host.RunFrames(2);
        Tap("Start");
        if (Scene != "MainMenuScene")
        {
            Tap("Sign In");
        }

        WaitForScene("MainMenuScene", 50);
        Host.RunFrames(2);
        AnswerConsent();
    }

    /// <summary>Taps the visible button whose object or label is called <paramref name="nameOrLabel"/>.</summary>
    public void Tap(string nameOrLabel)
    {
        var button = FindButton(nameOrLabel) ?? throw new PlaythroughException($"no visible button \"{nameOrLabel}\" in \"{Scene}\"");
        TapAt(button.SceneObject);
    }

    public void TapAt(SceneObject target)
    {
        Host.RunFrames(1);
        CloseTutorialUnlessTapping(target);
        var point = target.RectTransform!.ScreenRect.Center;
        Host.Tap(point);
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var at = o; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A first-time tutorial over the game is closed with its own button first, as a player who knows the game would.</summary>
    private void CloseTutorialUnlessTapping(SceneObject target)
    {
        var tutorials = new List<TutorialHelperController>();
        Host.World.FindComponents(tutorials);
        foreach (var tutorial in tutorials)
        {
            if (!tutorial.IsShowing || IsUnder(target, tutorial.SceneObject))
            {
                continue;
            }

            var close = ((UIOverlayDefault)tutorial.tutorialUIOverlay!).exitButton!.SceneObject;
            Host.Tap(close.RectTransform!.ScreenRect.Center);
            Host.RunFrames(10);
        }
    }

    public bool HasButton(string nameOrLabel) => FindButton(nameOrLabel) is not null;

    /// <summary>Drags a finger from one screen point to another over a few frames, as a swipe.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Host.PressAt(from);
        Host.RunFrames(1);
        for (var k = 1; k <= steps; k++)
        {
            Host.MoveTo(Vector2.Lerp(from, to, k / (float)steps));
            Host.RunFrames(1);
        }

        Host.ReleaseAt(to);
        Host.RunFrames(2);
    }

    /// <summary>Taps the middle of a stage object as the current camera shows it.</summary>
    public void TapStageObject(string name)
    {
        Host.RunFrames(1);
        var target = Host.World.FindObject(name);
        Require(target is not null && target.ActiveInHierarchy, $"no stage object \"{name}\" to tap in \"{Scene}\"");
        var camera = CameraController.Current;
        Require(camera is not null, "no camera to look through");
        Host.Tap(VisiblePointOf(target!, camera!));
    }

    // A point of the object that no smaller object in front of it covers, as a player would aim.
    private static Vector2 VisiblePointOf(SceneObject target, Camera camera)
    {
        var size = target.GetComponent<BoxCollider2D>()!.Size;
        var centre = target.Transform.Position;
        for (var y = 0; y <= 4; y++)
        {
            for (var x = 0; x <= 4; x++)
            {
                var world = centre + new Vector3(size.X * ((x / 4f) - 0.5f) * 0.9f, size.Y * ((y / 4f) - 0.5f) * 0.9f, 0f);
                var screen = camera.WorldToScreenPoint(world);
                var point = new Vector2(screen.X, screen.Y);
                if (HitAt(camera, point) == target)
                {
                    return point;
                }
            }
        }

        throw new InvalidOperationException($"every point of \"{target.Name}\" is covered by other objects");
    }

    private static SceneObject? HitAt(Camera camera, Vector2 point)
    {
        if (camera.Orthographic)
        {
            var world = camera.ScreenToWorldPoint(new Vector3(point, 0f));
            return Physics2D.OverlapPoint(new Vector2(world.X, world.Y))?.SceneObject;
        }

        return Physics.Raycast(camera.ScreenPointToRay(point), 100f, Physics.AllLayers, out var hit) ? hit.SceneObject : null;
    }

    /// <summary>Taps the inventory slot that shows the named item.</summary>
    public void TapSlotOf(string itemName)
    {
        Host.RunFrames(1);
        var item = ConversationEngine.Database!.GetItem(itemName);
        Require(item is not null, $"no item \"{itemName}\"");
        var slots = new List<InventoryItemView>();
        Host.World.FindComponents(slots);
        var slot = slots.Find(s => s.itemID == item!.Id && s.SceneObject.ActiveInHierarchy);
        Require(slot is not null, $"\"{itemName}\" is in no slot of the bar");
        TapAt(slot!.SceneObject);
    }

    /// <summary>Taps a stage-move button and lets the camera arrive.</summary>
    public void MoveTo(string button)
    {
        Host.RunFrames(1);
        var holder = Host.World.FindObject(button);
        Require(holder is not null && holder.ActiveInHierarchy, $"no stage-move button \"{button}\" in \"{Scene}\"");
        TapAt(holder!);
        Host.RunSeconds(0.5f);
    }

    /// <summary>Accepts the privacy consent the first start asks for, with the switches as they are; false when none is asked.</summary>
    public bool AnswerConsent()
    {
        Host.RunFrames(1);
        if (!HasButton(ConsentDialogueDisplayer.AcceptButton))
        {
            return false;
        }

        Tap(ConsentDialogueDisplayer.AcceptButton);
        Host.RunFrames(1);
        if (HasButton("OK"))
        {
            Tap("OK");
        }

        Host.RunFrames(1);
        return true;
    }

    /// <summary>The line on screen, or null when none shows.</summary>
    public string? Line
    {
        get
        {
            var panel = Dialogue?.subtitlePanel;
            return panel is not null && panel.SceneObject.ActiveInHierarchy ? panel.subtitleText!.Value : null;
        }
    }

    /// <summary>Taps the subtitle panel until a response menu shows or the conversation ends; returns the lines read.</summary>
    public List<string> ReadOn(int maxLines = 50)
    {
        var lines = new List<string>();
        for (var i = 0; i < maxLines; i++)
        {
            Host.RunFrames(1);
            var line = Line;

            // The last line may stay in view above the responses.
            if (line is null || ResponseLabels().Count > 0)
            {
                return lines;
            }

            lines.Add(line);
            TapAt(Dialogue!.subtitlePanel!.SceneObject);
        }

        return lines;
    }

    /// <summary>Raised before each chosen response is tapped: the labels offered, then the one taken.</summary>
    public event Action<IReadOnlyList<string>, string>? Choosing;

    /// <summary>Taps the response whose label is <paramref name="label"/>.</summary>
    public void Choose(string label)
    {
        Host.RunFrames(1);
        var menu = Dialogue!.responseMenu!;
        foreach (var response in menu.Buttons)
        {
            if (response.SceneObject.ActiveInHierarchy && response.label!.Value == label)
            {
                Choosing?.Invoke(ResponseLabels(), label);
                TapAt(response.SceneObject);
                return;
            }
        }

        throw new PlaythroughException($"no response \"{label}\" among: {string.Join(" | ", ResponseLabels())}");
    }

    /// <summary>Taps the response leading to an entry (conversation id, entry id), whatever the language.</summary>
    public void ChooseEntry(int conversation, int entry)
    {
        Host.RunFrames(1);
        foreach (var response in Dialogue!.responseMenu!.Buttons)
        {
            if (response.SceneObject.ActiveInHierarchy && response.response?.DestinationEntry is { } destination
                && destination.ConversationId == conversation && destination.Id == entry)
            {
                Choose(response.label!.Value);
                return;
            }
        }

        throw new PlaythroughException($"no response to [{conversation}:{entry}] among: {string.Join(" | ", ResponseLabels())}");
    }

    public List<string> ResponseLabels()
    {
        var labels = new List<string>();
        var menu = Dialogue?.responseMenu;
        if (menu is null || !menu.SceneObject.ActiveInHierarchy)
        {
            return labels;
        }

        foreach (var response in menu.Buttons)
        {
            if (response.SceneObject.ActiveInHierarchy)
            {
                labels.Add(response.label!.Value);
            }
        }

        return labels;
    }

    private Button? FindButton(string nameOrLabel)
    {
        Button? found = null;
        Host.World.VisitAllObjects(o =>
        {
            if (found is not null || !o.ActiveInHierarchy || o.IsDestroyed)
            {
                return;
            }

            var button = o.GetComponent<Button>();
            if (button is null || !button.Enabled || !OnShownSurface(o))
            {
                return;
            }

            if (o.Name == nameOrLabel || o.GetComponentInChildren<Text>()?.Value == nameOrLabel)
            {
                found = button;
            }
        });
        return found;
    }

    // A panel slid away keeps its objects but switches its drawing surface off: nothing there can be seen or tapped.
    private static bool OnShownSurface(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { Enabled: false })
            {
                return false;
            }
        }

        return true;
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new PlaythroughException(problem);
        }
    }
}

using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Services;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// Plays the game as a person would: finds a visible button by its name or label and taps the
/// middle of its rectangle on the screen, then lets the frames run.
/// </summary>
internal sealed class Player
{
    public Player(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public string Scene => Host.World.Scenes.ActiveScene.Name;

    public DialogueView? Dialogue => Host.World.FindComponent<DialogueView>();

    /// <summary>Runs frames until the named scene is active.</summary>
    public void WaitForScene(string name, int maxFrames = 3000) =>
        Assert.True(Host.RunUntil(() => Scene == name, maxFrames), $"still in \"{Scene}\" while waiting for \"{name}\"");

    /// <summary>Taps the visible button whose object or label is called <paramref name="nameOrLabel"/>.</summary>
    public void Tap(string nameOrLabel)
    {
        var button = FindButton(nameOrLabel);
        Assert.True(button is not null, $"no visible button \"{nameOrLabel}\" in \"{Scene}\"");
        TapAt(button!.SceneObject);
    }

    public void TapAt(SceneObject target)
    {
        Host.RunFrames(1);
        var point = target.RectTransform!.ScreenRect.Center;
        Host.Tap(point);
    }

    public bool HasButton(string nameOrLabel) => FindButton(nameOrLabel) is not null;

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

    /// <summary>Taps the response whose label is <paramref name="label"/>.</summary>
    public void Choose(string label)
    {
        Host.RunFrames(1);
        var menu = Dialogue!.responseMenu!;
        foreach (var response in menu.Buttons)
        {
            if (response.SceneObject.ActiveInHierarchy && response.label!.Value == label)
            {
                TapAt(response.SceneObject);
                return;
            }
        }

        Assert.Fail($"no response \"{label}\" among: {string.Join(" | ", ResponseLabels())}");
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
}

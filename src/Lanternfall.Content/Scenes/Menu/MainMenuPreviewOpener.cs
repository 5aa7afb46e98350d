/*
 * Drives the running menu from a list of step names, so that a preview scene reaches a given
 * screen without input. OnUpdate counts updates and, when a step falls due, hands its text to
 * Press. That runs a special action or finds a scene object of that name, and Click invokes the
 * button's onClick. A step that finds nothing is not retried; the walk goes on.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Collections;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Services;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>Presses the buttons of a preview's path one after another, leaving time for each slide and flare.</summary>
public sealed class MainMenuPreviewOpener : Component
{
    /// <summary>
    /// Counted in updates, not seconds: at 60 a second it is 0.75 s, longer than the 0.5 s of
    /// MainMenuPanels.SlideSeconds. Lengthening the slide may call for a larger gap.
    /// </summary>
    public const int FramesBetweenSteps = 45;

    /// <summary>A step that answers the first start's privacy consent when it asks, and does nothing otherwise.</summary>
    public const string AnswerConsent = "answer consent";

    public List<string> path = new();

    /// <summary>Walks the path again and again.</summary>
    public bool repeat;

    private int frames;
    private int step;

    public static MainMenuPreviewOpener Place(string[] path)
    {
        var opener = new SceneObject("Main Menu Preview").AddComponent<MainMenuPreviewOpener>();
        // Copied, because callers pass arrays held in the shared Previews table.
        opener.path = [.. path];
        return opener;
    }

    protected override void OnUpdate()
    {
        frames++;
        if (step >= path.Count)
        {
            if (!repeat)
            {
                Enabled = false;
                return;
            }

            step = 0;
            // Restarting the count returns the first step to its wait of two updates. It also
            // keeps an empty repeating path from ever reaching path[0] below.
            frames = 0;
        }

        // Steps 0, 1 and 2 fall due at counts 2, 47 and 92.
        if (frames < 2 + (step * FramesBetweenSteps))
        {
            return;
        }

        Press(path[step]);
        step++;
    }

    private void Press(string what)
    {
        switch (what)
        {
            case "first unlocked picture":
                // The search includes inactive objects, so the picture must also be active in the
                // hierarchy.
                Click(FirstWhere<GalleryItemBehaviour>(static g => g.isUnlock && g.SceneObject.ActiveInHierarchy)?.button);
                break;
            case "first unlocked character":
                Click(FirstWhere<CharacterProfileSelectionItemBehaviour>(static c => c.lockLayer is { ActiveSelf: false })?.selectionButton);
                break;
            case AnswerConsent:
                // The dialog's accept, then the alert that confirms it.
                Click(World.FindObject(ConsentDialogueDisplayer.AcceptButton)?.GetComponent<Button>(), optional: true);
                Click(World.FindObject("OK")?.GetComponent<Button>(), optional: true);
                break;
            case "first chapter":
                ChapterSceneLoader.LoadChapter(0, 0);
                break;
            case "achievement notice":
                AchievementNoticeController notice;
                using (World.Lifecycle.BeginConstruction())
                {
                    notice = AchievementNotice.Build();
                }

                notice.ShowUnlockAchievementNotice(new AchievementController.AchievementUnlockArgs(
                    ContentTexts.Get(CollectionsContent.AchievementStrings, CollectionsContent.Stairwell + "_NAME")));
                break;
            default:
                // The name must belong to the object that carries the Button itself; its children
                // are not searched.
                Click(World.FindObject(what)?.GetComponent<Button>());
                break;
        }
    }

    private T? FirstWhere<T>(Func<T, bool> test)
        where T : Component
    {
        var all = new List<T>();
        World.FindComponents(all, includeInactive: true);
        return all.Find(c => test(c));
    }

    private static void Click(Button? button, bool optional = false)
    {
        if (button is null)
        {
            if (!optional)
            {
                // Steps that may rightly find no button pass optional, so this warning points to a
                // wrong name or a screen that has not opened.
                Log.Warning("Main Menu Preview: nothing to press");
            }

            return;
        }

        button.onClick.Invoke();
    }
}

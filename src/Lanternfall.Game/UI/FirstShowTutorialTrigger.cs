/*
 * Collects the scene's objects with watched names once at start, then polls them on each update
 * until one is active in the hierarchy, starts the tutorial and disables itself. It switches off
 * at start when there is no tutorial or the preference under its tutorialKey is already non-zero.
 */
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.UI;

/// <summary>Opens a tutorial the first time one of the named screens of the scene comes into view (a chapter's mini-game).</summary>
public class FirstShowTutorialTrigger : Component
{
    [Required]
    public TutorialHelperController? tutorial;
    public List<string> watchedObjectNames = new();

    private readonly List<SceneObject> watched = new();

    protected override void OnStart()
    {
        if (tutorial is null || Preferences.GetInt(tutorial.tutorialKey) != 0)
        {
            Enabled = false;
            return;
        }

        World.VisitAllObjects(o =>
        {
            if (watchedObjectNames.Contains(o.Name))
            {
                watched.Add(o);
            }
        });
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < watched.Count; i++)
        {
            // A collected object can be destroyed while it is still listed, so that is tested
            // first.
            if (!watched[i].IsDestroyed && watched[i].ActiveInHierarchy)
            {
                tutorial?.StartTutorial();
                Enabled = false;
                return;
            }
        }
    }
}

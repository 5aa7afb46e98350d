/*
 * Polls the response menu on each update until a visible answer shows a price, then starts the
 * tutorial and disables itself.
 */
using Lanternfall.Dialogue.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>Opens the paid-response tutorial the first time a menu offers an answer that costs jade.</summary>
public class PaidResponseTutorialTrigger : Component
{
    [Required]
    public ResponseMenu? responseMenu;

    [Required]
    public TutorialHelperController? tutorial;

    protected override void OnStart()
    {
        // A nonzero value stored under the tutorial's key, or no tutorial at all, ends the polling
        // at the start.
        if (tutorial is null || Preferences.GetInt(tutorial.tutorialKey) != 0)
        {
            Enabled = false;
        }
    }

    protected override void OnUpdate()
    {
        if (responseMenu is null || tutorial is null || !responseMenu.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var buttons = responseMenu.Buttons;
        for (var i = 0; i < buttons.Count; i++)
        {
            // The button and its price label must both be active in the scene, so a hidden button
            // or an answer with its price hidden does not count.
            if (buttons[i] is IAPUIResponseButton { priceLabel: { } price } && buttons[i].SceneObject.ActiveInHierarchy && price.SceneObject.ActiveInHierarchy)
            {
                tutorial.StartTutorial();
                Enabled = false;
                return;
            }
        }
    }
}

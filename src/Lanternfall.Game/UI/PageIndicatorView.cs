/*
 * Clones one dot per page from a template and lights the dot of the current page. Initialise fills
 * the list that ShowIndicator walks and then selects page 0. Before that the list is empty, so
 * ShowIndicator returns at once.
 */
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>A row of page dots made from a template, one per page.</summary>
public class PageIndicatorView : Component
{
    public PageIndicatorBehaviour? pageIndicatorTemplate;
    public SceneObject? pageIndicatorParent;

    [NonSerialized]
    public List<PageIndicatorBehaviour> pageIndicatorBehaviours = new();

    public void Initialise(int numberOfPage)
    {
        pageIndicatorBehaviours = new List<PageIndicatorBehaviour>();
        if (pageIndicatorTemplate is not null && pageIndicatorParent is not null)
        {
            for (var i = 0; i < numberOfPage; i++)
            {
                var copy = Instantiate(pageIndicatorTemplate.SceneObject, pageIndicatorParent);
                copy.Name = "Page Indicator " + i;
                copy.SetActive(true);
                // Never null here: the copied scene object is the one the template component sits
                // on.
                pageIndicatorBehaviours.Add(copy.GetComponent<PageIndicatorBehaviour>()!);
            }
        }

        ShowIndicator(0);
    }

    public void ShowIndicator(int pageNumber)
    {
        // Also covers the empty list left by zero pages or a missing template. With 3 dots, page 2
        // lights the last, while 3 or -1 leaves the lit dot as it was.
        if (pageNumber < 0 || pageNumber >= pageIndicatorBehaviours.Count)
        {
            return;
        }

        for (var i = 0; i < pageIndicatorBehaviours.Count; i++)
        {
            if (i == pageNumber)
            {
                pageIndicatorBehaviours[i].Activate();
            }
            else
            {
                pageIndicatorBehaviours[i].Deactivate();
            }
        }
    }
}

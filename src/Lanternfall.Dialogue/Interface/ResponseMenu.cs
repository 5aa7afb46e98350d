using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Interface;

/// <summary>
/// The response menu: one button per response, made from a template and reused. The creation
/// step, making a button and setting one up for a response are the points games extend.
/// </summary>
public class ResponseMenu : Component
{
    /// <summary>An inactive object carrying a <see cref="ResponseButton"/>, copied for each response.</summary>
    public SceneObject? buttonTemplate;

    /// <summary>Where the buttons go (usually an object with a vertical layout group); this object when unset.</summary>
    public SceneObject? buttonContainer;

    /// <summary>The object shown while the menu is open; this object when unset.</summary>
    public SceneObject? panel;

    protected readonly List<ResponseButton> buttons = new();

    public bool IsOpen { get; private set; }

    /// <summary>The buttons in use for the open menu, in response order.</summary>
    public IReadOnlyList<ResponseButton> Buttons => buttons;

    public int VisibleButtonCount { get; private set; }

    /// <summary>The creation step: the template stays hidden; games extend it (call the base first).</summary>
    protected override void OnCreate()
    {
        buttonTemplate?.SetActive(false);
    }

    public virtual void ShowResponses(Subtitle? subtitle, IReadOnlyList<Response> responses, IResponseTarget target)
    {
        for (var i = 0; i < responses.Count; i++)
        {
            if (i >= buttons.Count)
            {
                var created = CreateResponseButton();
                if (created is null)
                {
                    break;
                }

                buttons.Add(created);
            }

            var button = buttons[i];
            button.SceneObject.SetActive(true);
            SetResponseButton(button, responses[i], target, i);
        }

        VisibleButtonCount = Math.Min(responses.Count, buttons.Count);
        for (var i = VisibleButtonCount; i < buttons.Count; i++)
        {
            buttons[i].SceneObject.SetActive(false);
        }

        (panel ?? SceneObject).SetActive(true);
        IsOpen = true;
    }

    public virtual void HideResponses()
    {
        IsOpen = false;
        (panel ?? SceneObject).SetActive(false);
    }

    /// <summary>Makes a new button for the menu (a copy of the template under the container).</summary>
    protected virtual ResponseButton? CreateResponseButton()
    {
        if (buttonTemplate is null)
        {
            return null;
        }

        var copy = Instantiate(buttonTemplate, buttonContainer ?? SceneObject);
        copy.Name = buttonTemplate.Name + " " + (buttons.Count + 1);
        return copy.GetComponent<ResponseButton>();
    }

    /// <summary>Sets a button up for one response; <paramref name="buttonNumber"/> counts from 0.</summary>
    protected virtual void SetResponseButton(ResponseButton button, Response response, IResponseTarget target, int buttonNumber) =>
        button.SetResponse(response, target);
}

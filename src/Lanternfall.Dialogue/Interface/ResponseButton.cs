using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Interface;

/// <summary>
/// One button of the response menu: it shows a response and, when clicked, sends the response
/// to its target. Games extend the click and the look by overriding.
/// </summary>
public class ResponseButton : Component
{
    public Button? button;

    public Text? label;

    /// <summary>The colour of the button's picture when nothing else colours it.</summary>
    public Color defaultColor = Color.White;

    /// <summary>The response this button stands for (set by the menu).</summary>
    public Response? response;

    /// <summary>Receives the click message with the response (set by the menu).</summary>
    public IResponseTarget? target;

    private Action<string>? languageHandler;

    /// <summary>The picture the button colours.</summary>
    public Image? Image => button?.TargetGraphic as Image ?? GetComponent<Image>();

    /// <summary>Shows a response and remembers where its click goes.</summary>
    public virtual void SetResponse(Response value, IResponseTarget? clickTarget)
    {
        response = value;
        target = clickTarget;
        if (label is not null)
        {
            label.Value = value.Text;
        }

        if (Image is { } image)
        {
            image.Color = defaultColor;
        }
    }

    /// <summary>The click: tells the target which response was chosen.</summary>
    public virtual void OnClick()
    {
        if (target is not null && response is not null)
        {
            target.OnClick(response);
        }
    }

    protected override void OnEnable()
    {
        button ??= GetComponent<Button>();
        button?.onClick.AddListener(OnClick);
        CurrentLanguage.Changed += languageHandler ??= OnLanguageChanged;
    }

    protected override void OnDisable()
    {
        button?.onClick.RemoveListener(OnClick);
        CurrentLanguage.Changed -= languageHandler;
    }

    /// <summary>A response on screen switches to the new language at once.</summary>
    protected virtual void OnLanguageChanged(string language)
    {
        if (label is not null && response is not null)
        {
            label.Value = response.DestinationEntry.GetMenuText(language);
        }
    }
}

using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Selection;

/// <summary>One node of the chapter graph: number, title, lock and price, and a tap that hands its chapter on.</summary>
public class ChapterSelectionNodeBehaviour : Component
{
    /// <summary>Always the node's own rectangle (copies of the template place themselves).</summary>
    [NonSerialized]
    public RectTransform? rectTransform;

    public Image? nodeBGImage;

    public Text? nodeNumberText;

    public Text? nodeTitleText;

    public Text? jadeToUnlockText;

    public Button? button;

    public Image? lockImage;

    [NonSerialized]
    public ChapterNodeModel? chapterNodeModel;

    /// <summary>Raised with the node's chapter when the node is tapped.</summary>
    public AuthoredEvent<ChapterID> OnSelectButtonClicked = new();

    public ChapterNodeModel? ChapterNodeModel
    {
        get => chapterNodeModel;
        set => chapterNodeModel = value;
    }

    /// <summary>Locked: the lock shows, number and title hide and the button can't be pressed. The price label is left alone.</summary>
    public void SetLock(bool status)
    {
        lockImage?.SceneObject.SetActive(status);
        nodeNumberText?.SceneObject.SetActive(!status);
        nodeTitleText?.SceneObject.SetActive(!status);
        if (button is not null)
        {
            button.Interactable = !status;
        }
    }

    public void SelectButtonClicked()
    {
        if (chapterNodeModel is not null)
        {
            OnSelectButtonClicked.Invoke(chapterNodeModel.ChapterID);
        }
    }

    protected override void OnCreate() => rectTransform = SceneObject.RectTransform;

    protected override void OnEnable() => button?.onClick.AddListener(SelectButtonClicked);

    protected override void OnDisable() => button?.onClick.RemoveListener(SelectButtonClicked);
}

using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Core;

/// <summary>A decoration of the start screen that shows its normal look only once its chapter is unlocked.</summary>
public class StartScreenUIElementBehaviour : Component
{
    public Color colorWhenLock = new(0.08f, 0.07f, 0.09f, 1f);
    public ChapterID unlockChapterID = new();
    public AuthoredEvent OnUnlock = new();

    [NonSerialized]
    public List<Image> uiElementImages = new();

    /// <summary>Takes the live chapter record; anything else leaves the element as it is.</summary>
    public void Initialize(object? data)
    {
        if (data is ChapterRecord chapterRecord)
        {
            UpdateImage(chapterRecord);
        }
    }

    public void UpdateImage(ChapterRecord chapterRecord)
    {
        if (chapterRecord.isChapterUnlock(unlockChapterID))
        {
            OnUnlock.Invoke();
            return;
        }

        foreach (var image in uiElementImages)
        {
            image.Color = colorWhenLock;
        }
    }

    protected override void OnCreate()
    {
        uiElementImages.Clear();
        SceneObject.GetComponentsInChildren(uiElementImages);
    }
}

using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Menu;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Core;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Collections;

/// <summary>What the collection panels share: the fading hint notice, layout rows and the locked cover.</summary>
public static class CollectionScreen
{
    /// <summary>The pop-ups over the collection panels (the zoomed picture, a character's card): above the jade counter (80).</summary>
    public const int SortOrder = 82;

    /// <summary>The short notice near the bottom that tells how a locked entry is unlocked.</summary>
    public static UnlockHintsBehaviour Hints(SceneObject screen, float y)
    {
        var holder = Ui.Box(screen, "Unlock Hint", new Vector2(0f, y), new Vector2(940f, 120f));
        var background = holder.AddComponent<Image>();
        background.Sprite = Ui.Art(Ui.PanelArt, 192, 192);
        background.Type = ImageType.Sliced;
        background.Color = Color.White.WithAlpha(0f);
        background.RaycastTarget = false;
        var text = Ui.Label(holder, "Text", string.Empty, Vector2.Zero, new Vector2(880f, 100f), 40f, Palette.Bone.WithAlpha(0f));
        var hints = holder.AddComponent<UnlockHintsBehaviour>();
        hints.bgImage = background;
        hints.hintsText = text;
        hints.hintsDefaultColor = Palette.Bone.WithAlpha(0f);
        hints.bgDefaultColor = Color.White.WithAlpha(0f);
        hints.fadeDuration = 2.4f;
        return hints;
    }

    /// <summary>
    /// A clipped area between <paramref name="top"/> and <paramref name="bottom"/> whose content, hung
    /// from its top and as tall as its children, is dragged up and down: the list grows with the
    /// chapters. Returns the content to put the children in.
    /// </summary>
    public static SceneObject ScrollList(SceneObject screen, string name, float top, float bottom, float width)
    {
        var viewport = Ui.Box(screen, name, new Vector2(0f, (top + bottom) / 2f), new Vector2(width, top - bottom));
        var dragArea = viewport.AddComponent<Image>();
        dragArea.Color = new Color(0f, 0f, 0f, 0f);
        viewport.AddComponent<RectMask2D>();
        var content = Ui.Box(viewport, "Content", Vector2.Zero, new Vector2(width, top - bottom));
        var rect = content.RectTransform!;
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = rect;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        return content;
    }

    /// <summary>A row or column that places its children at their own sizes, centred, spaced apart.</summary>
    public static T Lay<T>(SceneObject holder, float spacing, TextAnchor alignment)
        where T : HorizontalOrVerticalLayoutGroup, new()
    {
        var layout = holder.AddComponent<T>();
        layout.Spacing = spacing;
        layout.ChildAlignment = alignment;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return layout;
    }

    /// <summary>A dark cover with a padlock over a locked entry.</summary>
    public static SceneObject LockCover(SceneObject parent, float iconSize)
    {
        var cover = Ui.Fill(parent, "Locked");
        var shade = cover.AddComponent<Image>();
        shade.Color = Palette.Ink.WithAlpha(0.96f);
        shade.RaycastTarget = false;
        var padlock = Ui.Block(cover, "Padlock", Vector2.Zero, new Vector2(iconSize, iconSize), Color.White.WithAlpha(0.85f));
        padlock.Sprite = Ui.Art("art/ui/icon_lock.png", 128, 128);
        padlock.PreserveAspect = true;
        return cover;
    }
}

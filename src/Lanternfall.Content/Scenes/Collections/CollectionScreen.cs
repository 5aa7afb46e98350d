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

/// <summary>
/// What the gallery, the profiles and the achievements share: a full-screen surface over the
/// menu that opens once the background has flared into its colour, a back icon, a title and the
/// fading hint notice.
/// </summary>
public static class CollectionScreen
{
    // Above the jade counter (80): the collections have nothing to buy.
    public const int SortOrder = 82;

    public static (SceneObject Screen, UIMenu_DynamicBackgroundMenu Menu, Canvas Surface) Build(string name, string titleKey, string noteKey, StateMachine background, string backgroundState)
    {
        var screen = Ui.Canvas(name, SortOrder);
        var surface = screen.GetComponent<Canvas>()!;
        surface.Enabled = false;
        Ui.Shade(screen, "Dim", Palette.Veil.WithAlpha(0.94f)).RaycastTarget = true;
        Ui.Label(screen, "Title", ContentTexts.Key(CollectionsContent.MenuStrings, titleKey), new Vector2(0f, 850f), new Vector2(700f, 110f), 76f, Palette.Amber);
        Ui.Label(screen, "Note", ContentTexts.Key(CollectionsContent.MenuStrings, noteKey), new Vector2(0f, 765f), new Vector2(900f, 60f), 36f, Palette.Mist);
        var menu = screen.AddComponent<UIMenu_DynamicBackgroundMenu>();
        menu.backButton = MainMenuPanels.BackIcon(screen, name + " Back");
        MainMenuBackground.LinkScreen(menu, background, backgroundState);
        return (screen, menu, surface);
    }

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

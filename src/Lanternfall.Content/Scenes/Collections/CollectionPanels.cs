using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Menu;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Content.Scenes.Collections;

/// <summary>Fills the menu strip's collection panels: the gallery, the characters, the achievements and the extras.</summary>
public static class CollectionPanels
{
    public const string CountName = "Found Count";

    public static void Build(MainMenuPanels panels, CanvasScaler? scaler)
    {
        GalleryScreen.Build(panels.Collections[0], scaler);
        ProfilesScreen.Build(panels.Collections[1]);
        AchievementsScreen.Build(panels.Collections[2]);
        ExtrasScreen.Build(panels.Collections[3]);
        Count(panels.Gallery, CollectionCountLabel.Collection.Gallery);
        Count(panels.Characters, CollectionCountLabel.Collection.Characters);
        Count(panels.Achievements, CollectionCountLabel.Collection.Achievements);
    }

    // How much of the collection is found, in the corner facing the way on.
    private static void Count(SceneObject panel, CollectionCountLabel.Collection collection)
    {
        var counter = panel.AddComponent<CollectionCountLabel>();
        counter.collection = collection;
        counter.label = Ui.Label(panel, CountName, string.Empty, new Vector2(-300f, -885f), new Vector2(380f, 90f), 44f, Palette.Mist, TextAnchor.MiddleLeft);
    }
}

namespace Lanternfall.Game.UI;

/// <summary>The background state of the gallery.</summary>
public class MainMenuDynamicBackgroundGalleryBehaviour : MainMenuDynamicBackgroundStateBehaviour
{
}

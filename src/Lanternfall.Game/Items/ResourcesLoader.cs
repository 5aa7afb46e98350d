using Lanternfall.Dialogue.Database;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Game.Items;

/// <summary>Loads an item's icon (128 pixels) or large picture from the name in its "Pictures" field.</summary>
public static class ResourcesLoader
{
    /// <summary>Pictures are resources under the content's art folder.</summary>
    public const string ResourceRoot = "art/";
    public const string SmallIconFolder = "item/128px/";
    public const string PictureFolder = "item/";

    public static Sprite? GetSprite(Item? item, bool is128px)
    {
        if (item is null)
        {
            Log.Warning("Get item sprite fail. Item is null");
            return null;
        }

        var pictures = item.LookupText(Item.PicturesField);

        // The name sits inside one bracket pair: "[key]".
        var name = pictures.Length >= 2 ? pictures[1..^1] : string.Empty;
        var sprite = name.Length == 0 ? null : Sprite.Load(ResourceRoot + (is128px ? SmallIconFolder : PictureFolder) + name);
        if (sprite is null)
        {
            Log.Error($"Fail to load Item({pictures}) from resources");
        }

        return sprite;
    }
}

using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Data;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Collections;

/// <summary>One gallery picture as authored: which record it shows, its image (or censored image) and its hint.</summary>
public class GalleryItemData : DataAsset
{
    public GalleryRecordID id = new();
    public Sprite? sprite;
    public Sprite? censoredSprite;
    public string unlockHints = string.Empty;
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>The picture the gallery shows: the censored one when there is one.</summary>
    public Sprite? ShownSprite => censoredSprite ?? sprite;
}

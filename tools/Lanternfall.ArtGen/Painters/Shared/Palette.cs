/*
 * Holds the shared colours as static fields, parsed from hex once when the class is initialised.
 * Painters read them directly and derive variants with Scale, WithAlpha and Lerp where they draw.
 * One field can feed several props and glows, so a changed value shifts each picture that uses it.
 */
using Lanternfall.ArtGen.Imaging;

namespace Lanternfall.ArtGen.Painters.Shared;

/// <summary>The colours every picture shares, so screens and stages feel like one place.</summary>
public static class Palette
{
    public static readonly Rgba Night = Rgba.Hex("#04060b");
    public static readonly Rgba DeepBlue = Rgba.Hex("#0a1222");
    public static readonly Rgba Blue = Rgba.Hex("#17253d");
    public static readonly Rgba Slate = Rgba.Hex("#2a3a52");
    public static readonly Rgba Mist = Rgba.Hex("#5d7089");
    public static readonly Rgba SickGreen = Rgba.Hex("#7fae62");
    public static readonly Rgba PaleGreen = Rgba.Hex("#b9e39a");
    public static readonly Rgba MossDark = Rgba.Hex("#1d2b1c");
    public static readonly Rgba Amber = Rgba.Hex("#ffb04a");
    public static readonly Rgba AmberDeep = Rgba.Hex("#e07b22");
    public static readonly Rgba Gold = Rgba.Hex("#d3a154");
    public static readonly Rgba GoldDark = Rgba.Hex("#7a5525");
    /// <summary>
    /// Colours the lantern tassel, the sneaker's stripe, note pins and the basement phone's label
    /// and glow, so judge a change against all of these.
    /// </summary>
    public static readonly Rgba LanternRed = Rgba.Hex("#c4321f");
    public static readonly Rgba Blood = Rgba.Hex("#8e0d12");
    public static readonly Rgba BloodDark = Rgba.Hex("#3a0306");
    public static readonly Rgba Bone = Rgba.Hex("#e2d9c3");
    public static readonly Rgba Jade = Rgba.Hex("#2fbf7a");
    public static readonly Rgba JadeDark = Rgba.Hex("#0d5a3a");
    public static readonly Rgba JadeLight = Rgba.Hex("#a8f5c9");
}

using Lanternfall.Engine.Assets;

namespace Lanternfall.Game.Economy;

/// <summary>The lucky draw's prize table and pictures, as content authors them.</summary>
public sealed record LuckyDrawArt(IReadOnlyList<LuckyDrawItemModel> Prizes, Sprite Machine, Sprite CloseIcon, Sprite VideoIcon);

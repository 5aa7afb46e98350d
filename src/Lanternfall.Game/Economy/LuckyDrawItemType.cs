namespace Lanternfall.Game.Economy;

/// <summary>Kinds of lucky-draw prize.</summary>
public static class LuckyDrawItemType
{
    public enum Type
    {
        JADE = 0,
    }
}

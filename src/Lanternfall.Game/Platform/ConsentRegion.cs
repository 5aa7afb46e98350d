namespace Lanternfall.Game.Platform;

/// <summary>Whether the device lies where the law requires a privacy consent.</summary>
public enum ConsentRegion
{
    Unknown = 0,
    InEEA = 1,
    NotInEEA = 2,
}

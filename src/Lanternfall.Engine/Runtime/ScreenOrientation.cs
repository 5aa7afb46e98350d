namespace Lanternfall.Engine.Runtime;

/// <summary>How the device is held; a desktop window reports it from its shape.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}

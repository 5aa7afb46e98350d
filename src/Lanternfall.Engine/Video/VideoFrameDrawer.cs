namespace Lanternfall.Engine.Video;

/// <summary>Draws frame number <paramref name="frame"/> into RGBA pixels, top row first.</summary>
public delegate void VideoFrameDrawer(int frame, Span<byte> rgba, int width, int height);

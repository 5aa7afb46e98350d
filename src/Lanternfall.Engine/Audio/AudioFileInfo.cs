namespace Lanternfall.Engine.Audio;

/// <summary>What a sound file's header says.</summary>
public readonly record struct AudioFileInfo(float Length, int Frequency, int Channels);

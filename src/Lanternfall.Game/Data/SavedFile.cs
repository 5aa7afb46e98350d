namespace Lanternfall.Game.Data;

/// <summary>One save file's name and the whole of its new content, captured on the main thread.</summary>
public readonly record struct SavedFile(string FileName, byte[] Bytes);

namespace Lanternfall.Game.Data;

/// <summary>A live record that takes a record read from its save file (nothing when there is no file).</summary>
public interface ISavedRecord<in T>
    where T : class
{
    void Load(T? saved);
}

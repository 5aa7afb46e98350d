using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Data;

/// <summary>The run's registry of data assets, created once and looked up by key.</summary>
public static class DataAssets
{
    private static readonly Dictionary<string, DataAsset> byKey = new(StringComparer.Ordinal);

    static DataAssets()
    {
        StaticState.Register(typeof(DataAssets), byKey.Clear);
    }

    public static int Count => byKey.Count;

    /// <summary>Registers an asset under its key; a second asset with the same key is refused.</summary>
    public static T Register<T>(T asset)
        where T : DataAsset
    {
        if (string.IsNullOrEmpty(asset.Key))
        {
            throw new ArgumentException($"{typeof(T).Name} has no key", nameof(asset));
        }

        if (byKey.TryGetValue(asset.Key, out var existing) && !ReferenceEquals(existing, asset))
        {
            throw new InvalidOperationException($"Data asset key \"{asset.Key}\" is already used by {existing.GetType().Name}");
        }

        byKey[asset.Key] = asset;
        return asset;
    }

    /// <summary>The asset under a key, created by the factory the first time it is asked for.</summary>
    public static T GetOrCreate<T>(string key, Func<T> create)
        where T : DataAsset
    {
        if (byKey.TryGetValue(key, out var existing))
        {
            return (T)existing;
        }

        var asset = create();
        asset.Key = key;
        return Register(asset);
    }

    public static T? Get<T>(string key)
        where T : DataAsset => byKey.TryGetValue(key, out var a) ? a as T : null;

    public static DataAsset? Get(string key) => byKey.TryGetValue(key, out var a) ? a : null;

    public static bool Contains(string key) => byKey.ContainsKey(key);

    /// <summary>The first registered asset of a type (for types with one instance per run).</summary>
    public static T? Find<T>()
        where T : DataAsset
    {
        foreach (var a in byKey.Values)
        {
            if (a is T t)
            {
                return t;
            }
        }

        return null;
    }
}

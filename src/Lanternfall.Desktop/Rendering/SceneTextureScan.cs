using System.Collections;
using System.Reflection;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Desktop.Rendering;

/// <summary>
/// The pictures the objects of the active scene (and those kept across scenes) refer to, shown or
/// not: sprites of images and sprite renderers and every saved sprite field of a component, also in
/// lists and in the saved fields of the records a component holds. Runs when a scene opens, so the
/// pictures can be decoded ahead and the ones nobody uses any more released.
/// </summary>
internal static class SceneTextureScan
{
    public static void Collect(World world, HashSet<string> paths) => world.VisitAllObjects(o => CollectFrom(o, paths));

    /// <summary>The pictures of one scene's objects only (a scene composed ahead of its switch).</summary>
    public static void Collect(Scene scene, HashSet<string> paths)
    {
        foreach (var root in scene.Roots)
        {
            root.Visit(o => CollectFrom(o, paths));
        }
    }

    private static void CollectFrom(SceneObject o, HashSet<string> paths)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        foreach (var component in o.Components)
        {
            switch (component)
            {
                case Image image:
                    Add(image.Sprite, paths);
                    break;
                case SpriteRenderer renderer:
                    Add(renderer.Sprite, paths);
                    break;
            }

            AddFields(component, paths, depth: 0);
        }
    }

    private static void AddFields(object holder, HashSet<string> paths, int depth)
    {
        foreach (var field in SavedFields.Of(holder.GetType()))
        {
            AddValue(field.GetValue(holder), field, paths, depth);
        }
    }

    private static void AddValue(object? value, FieldInfo field, HashSet<string> paths, int depth)
    {
        switch (value)
        {
            case null:
                return;
            case Sprite sprite:
                Add(sprite, paths);
                return;
            case string:
                return;
            case IEnumerable items when depth < 2:
                foreach (var item in items)
                {
                    AddValue(item, field, paths, depth + 1);
                }

                return;
        }

        // Authored records (a look, a localised picture) hold sprites of their own; objects and
        // components are reached by the walk itself.
        var type = value.GetType();
        if (depth < 2 && type.IsClass && value is not Component and not SceneObject and not DataAsset)
        {
            AddFields(value, paths, depth + 1);
        }
    }

    private static void Add(Sprite? sprite, HashSet<string> paths)
    {
        if (sprite is { IsSolid: false, TexturePath: { } path } && !path.StartsWith(Lanternfall.Engine.Video.RenderTexture.PathPrefix, StringComparison.Ordinal))
        {
            paths.Add(path);
        }
    }
}

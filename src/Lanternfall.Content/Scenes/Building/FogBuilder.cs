using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>
/// Fog for interface scenes, drawn from the three fog puffs: a stream of screen fog, a plain drifting
/// bank, and scene fog that rises at points and drifts to one end. Each takes a seed, so a scene's fog
/// is the same on every run.
/// </summary>
public static class FogBuilder
{
    public static readonly string[] PuffArt = ["art/ui/fx_fog_puff_a.png", "art/ui/fx_fog_puff_b.png", "art/ui/fx_fog_puff_c.png"];

    /// <summary>Fog streaming across the whole screen from the left; two groups are already on screen.</summary>
    public static UIFogAnimation Screen(SceneObject parent, string name, int seed, Color tint)
    {
        var root = Ui.Fill(parent, name);
        var templates = Ui.Fill(root, "Templates");
        templates.SetActive(false);
        var fog = root.AddComponent<UIFogAnimation>();
        fog.seed = seed;
        fog.fogParent = root;
        fog.spawnInterval = new Vector2(3f, 6f);
        for (var i = 0; i < PuffArt.Length; i++)
        {
            fog.fogTemplates.Add(Group(templates, $"Fog Group {i + 1}", tint, i, seed + i));
        }

        foreach (var height in new[] { 520f, -80f, -640f })
        {
            var point = Ui.Box(root, "Spawn Point", new Vector2(-700f, height), Vector2.Zero).RectTransform!;
            LeftAnchored(point);
            fog.spawnPoints.Add(point);
        }

        // Groups already drifting, so the fog is there from the first frame.
        var prewarm = new[] { new Vector2(250f, 300f), new Vector2(800f, -450f) };
        for (var i = 0; i < prewarm.Length; i++)
        {
            var group = Group(root, $"Prewarm Fog {i + 1}", tint, i + 1, seed + 10 + i);
            group.RectTransform!.AnchoredPosition = prewarm[i];
            fog.prewarmFogs.Add(group);
        }

        return fog;
    }

    /// <summary>A low bank of fog spawned at the left edge every few seconds, at changing heights.</summary>
    public static FogAnimation Drifting(SceneObject parent, string name, int seed, Color tint)
    {
        var root = Ui.Fill(parent, name);
        var templates = Ui.Fill(root, "Templates");
        templates.SetActive(false);
        var fog = root.AddComponent<FogAnimation>();
        fog.seed = seed;
        fog.spawnInterval = 5f;
        for (var i = 0; i < PuffArt.Length; i++)
        {
            var group = Group(templates, $"Fog Group {i + 1}", tint, i, seed + i);
            BottomLeftAnchored(group.RectTransform!);
            fog.fogTemplateList.Add(group);
        }

        var point = Ui.Box(root, "Spawn Point", new Vector2(-650f, 0f), Vector2.Zero).RectTransform!;
        BottomLeftAnchored(point);
        fog.spawnPoint = point;
        var prewarm = Group(root, "Prewarm Fog", tint, 0, seed + 10);
        BottomLeftAnchored(prewarm.RectTransform!);
        prewarm.RectTransform!.AnchoredPosition = new Vector2(500f, 700f);
        fog.prewarmFogs.Add(prewarm);
        return fog;
    }

    /// <summary>
    /// Fog that rises at the given points and drifts to the end point (interface units from the centre).
    /// It waits for <see cref="SceneFogSpawner.StartFog"/>.
    /// </summary>
    public static SceneFogSpawner Scene(SceneObject parent, string name, int seed, Color tint, Vector2[] spawnPoints, Vector2 end)
    {
        var root = Ui.Box(parent, name, Vector2.Zero, Vector2.Zero);
        var templates = Ui.Box(root, "Templates", Vector2.Zero, Vector2.Zero);
        var spawner = Spawner(root, templates, seed, 60f);
        for (var i = 0; i < PuffArt.Length; i++)
        {
            var piece = Ui.Box(templates, $"Fog Piece {i + 1}", Vector2.Zero, new Vector2(560f, 280f));
            Picture(piece, i, tint);
            spawner.fogTemplates.Add(piece.AddComponent<SceneFogBehaviour>());
        }

        foreach (var point in spawnPoints)
        {
            var spawn = Ui.Box(root, "Spawn Point", Vector2.Zero, Vector2.Zero);
            spawn.Transform.LocalPosition = new Vector3(point, 0f);
            spawner.spawnTransforms.Add(spawn.Transform);
        }

        var endPoint = Ui.Box(root, "End Point", Vector2.Zero, Vector2.Zero);
        endPoint.Transform.LocalPosition = new Vector3(end, 0f);
        spawner.endTransform = endPoint.Transform;
        return spawner;
    }

    /// <summary>
    /// Scene fog in the world (a stage's picture): pieces rise at the points and drift to the end's x,
    /// in world units of the parent. It waits for <see cref="SceneFogSpawner.StartFog"/>.
    /// </summary>
    public static SceneFogSpawner World(SceneObject parent, string name, int seed, Color tint, Vector2 pieceSize, Vector2[] spawnPoints, Vector2 end, int sortingOrder)
    {
        var root = new SceneObject(name, parent);
        var templates = new SceneObject("Templates", root);
        var spawner = Spawner(root, templates, seed, 0.3f);
        for (var i = 0; i < PuffArt.Length; i++)
        {
            var piece = new SceneObject($"Fog Piece {i + 1}", templates);
            var picture = piece.AddComponent<SpriteRenderer>();
            picture.Sprite = Sprite.Create(PuffArt[i], 512, 256, pixelsPerUnit: 512f / pieceSize.X);
            picture.Color = tint;
            picture.SortingOrder = sortingOrder;
            spawner.fogTemplates.Add(piece.AddComponent<SceneFogBehaviour>());
        }

        foreach (var point in spawnPoints)
        {
            var spawn = new SceneObject("Spawn Point", root);
            spawn.Transform.LocalPosition = new Vector3(point, -0.01f);
            spawner.spawnTransforms.Add(spawn.Transform);
        }

        var endPoint = new SceneObject("End Point", root);
        endPoint.Transform.LocalPosition = new Vector3(end, -0.01f);
        spawner.endTransform = endPoint.Transform;
        return spawner;
    }

    // A wave every few seconds, each piece drifting for seven to eleven, jittered sideways by up to the offset.
    private static SceneFogSpawner Spawner(SceneObject root, SceneObject templates, int seed, float offset)
    {
        templates.SetActive(false);
        var spawner = root.AddComponent<SceneFogSpawner>();
        spawner.seed = seed;
        spawner.spawnFrequency = 2.5f;
        spawner.minMoveDuration = 7f;
        spawner.maxMoveDuration = 11f;
        spawner.minSpawnOffset = -offset;
        spawner.maxSpawnOFfset = offset;
        return spawner;
    }

    private static FogGroup Group(SceneObject parent, string name, Color tint, int firstPuff, int seed)
    {
        var o = Ui.Box(parent, name, Vector2.Zero, new Vector2(1300f, 600f));
        LeftAnchored(o.RectTransform!);
        var group = o.AddComponent<FogGroup>();
        group.seed = seed;
        group.minSpeed = 45f;
        group.maxSpeed = 85f;
        group.randomizeOnStart = true;
        group.minPos = Ui.Box(o, "Min", new Vector2(-300f, -120f), Vector2.Zero).RectTransform;
        group.maxPos = Ui.Box(o, "Max", new Vector2(300f, 120f), Vector2.Zero).RectTransform;
        for (var i = 0; i < PuffArt.Length; i++)
        {
            group.sprites.Add(Puff(i));
        }

        for (var i = 0; i < 3; i++)
        {
            var image = Picture(Ui.Box(o, $"Fog {i + 1}", Vector2.Zero, new Vector2(900f, 450f)), (firstPuff + i) % PuffArt.Length, tint);
            group.fogs.Add(image);
        }

        return group;
    }

    private static Image Picture(SceneObject o, int puff, Color tint)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = Puff(puff);
        image.Color = tint;
        image.RaycastTarget = false;
        return image;
    }

    private static Sprite Puff(int index) => Ui.Art(PuffArt[index], 512, 256);

    private static void LeftAnchored(RectTransform rect)
    {
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(0f, 0.5f);
    }

    private static void BottomLeftAnchored(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
    }
}

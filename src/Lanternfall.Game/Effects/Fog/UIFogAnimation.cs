using System.Numerics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Game.Effects;

/// <summary>
/// A stream of fog groups across the screen: one at once, then one every random interval, at the spawn
/// points in turn. Groups that leave the screen go back to a pool and the next spawn reuses them, so a
/// running stream makes no new objects. Its draws come from its own seed: the same seed, the same fog.
/// </summary>
public class UIFogAnimation : Component
{
    public List<FogGroup> fogTemplates = new();

    /// <summary>Where groups start (their anchored positions, under the same parent as the groups).</summary>
    public List<RectTransform> spawnPoints = new();

    public SceneObject? fogParent;

    /// <summary>Shortest and longest seconds between two spawns.</summary>
    public Vector2 spawnInterval = new(4f, 8f);

    public List<FogGroup> prewarmFogs = new();

    public List<FogGroup> fogPool = new();

    public List<FogGroup> activeFogPool = new();

    public bool isSpawning;

    public int lastFogTemplateIndex = -1;

    public int seed = 1;

    private Random? random;
    private float timer;
    private float interval;
    private int spawnCounter;

    /// <summary>A group from the pool as it was, or a new copy of a template that differs from the last one copied.</summary>
    public FogGroup InstantiateFog()
    {
        if (fogPool.Count > 0)
        {
            var pooled = fogPool[^1];
            fogPool.RemoveAt(fogPool.Count - 1);
            pooled.SceneObject.SetActive(true);
            activeFogPool.Add(pooled);
            return pooled;
        }

        if (fogTemplates.Count == 0)
        {
            throw new InvalidOperationException($"UIFogAnimation on {SceneObject.Name}: no fog templates are set (fogTemplates)");
        }

        var index = ControlledRandomize(0, fogTemplates.Count, lastFogTemplateIndex);
        lastFogTemplateIndex = index;
        var copy = Instantiate(fogTemplates[index].SceneObject, RequiredParent()).GetComponent<FogGroup>()!;
        copy.SceneObject.SetActive(true);
        activeFogPool.Add(copy);
        Adopt(copy);
        return copy;
    }

    public void DestroyFog(FogGroup fogGroup)
    {
        fogGroup.SceneObject.SetActive(false);
        activeFogPool.Remove(fogGroup);
        fogPool.Add(fogGroup);
    }

    public void DestroyAllFog()
    {
        for (var i = activeFogPool.Count - 1; i >= 0; i--)
        {
            DestroyFog(activeFogPool[i]);
        }
    }

    /// <summary>Draws from the given sequence instead of the component's own seed (a shared or a scripted one).</summary>
    public void UseRandom(Random source) => random = source;

    public int ControlledRandomize(int minValue, int maxValue, int lastRandomizedValue) =>
        FogChoice.ControlledRandomize(Random(), minValue, maxValue, lastRandomizedValue);

    protected override void OnStart()
    {
        for (var i = 0; i < prewarmFogs.Count; i++)
        {
            Adopt(prewarmFogs[i]);
            activeFogPool.Add(prewarmFogs[i]);
        }

        isSpawning = true;
        interval = NextInterval();
        timer = interval;
        spawnCounter = 0;
    }

    protected override void OnUpdate()
    {
        if (!isSpawning)
        {
            return;
        }

        timer += Time.DeltaTime;
        if (timer < interval)
        {
            return;
        }

        var group = InstantiateFog();
        if (spawnPoints.Count > 0)
        {
            group.RectTransform!.AnchoredPosition = spawnPoints[spawnCounter % spawnPoints.Count].AnchoredPosition;
        }

        timer = 0f;
        interval = NextInterval();
        spawnCounter++;
    }

    // A group of this stream: its draws come from the stream, and leaving the screen returns it to the pool.
    private void Adopt(FogGroup group)
    {
        group.UseRandom(Random());
        group.Initialise();
        group.OnFogExit = () => DestroyFog(group);
    }

    private float NextInterval() => FogChoice.Range(Random(), spawnInterval.X, spawnInterval.Y);

    private Random Random() => random ??= new Random(seed);

    private SceneObject RequiredParent() =>
        fogParent ?? throw new InvalidOperationException($"UIFogAnimation on {SceneObject.Name}: no parent for the fog is set (fogParent)");
}

using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Game.Effects;

/// <summary>
/// A plain repeating fog spawner: a group at once and then every interval, at the spawn point's x and a
/// random height in the middle of the screen, pushed away from the last height when too close. Heights
/// count from the bottom edge (its groups are anchored at the bottom-left corner). Groups that have
/// drifted off the screen are kept and reused for a later spawn of the same template.
/// </summary>
public class FogAnimation : Component
{
    public List<FogGroup> fogTemplateList = new();

    public RectTransform? spawnPoint;

    /// <summary>Seconds between two spawns.</summary>
    public float spawnInterval = 6f;

    public List<FogGroup> prewarmFogs = new();

    public int lastSpawnIndex = -1;

    public float lastSpawnHeight;

    public int seed = 1;

    private readonly List<FogGroup> retired = new();
    private readonly Dictionary<FogGroup, int> templateOf = new();
    private Random? random;
    private float timer;

    /// <summary>Draws from the given sequence instead of the component's own seed (a shared or a scripted one).</summary>
    public void UseRandom(Random source) => random = source;

    public void SpawnFog()
    {
        if (fogTemplateList.Count == 0)
        {
            throw new InvalidOperationException($"FogAnimation on {SceneObject.Name}: no fog templates are set (fogTemplateList)");
        }

        var source = Random();
        var index = source.Next(fogTemplateList.Count);
        var screenHeight = ScreenHeight();
        var height = FogChoice.Range(source, 0.3f * screenHeight, 0.7f * screenHeight);
        if (index == lastSpawnIndex)
        {
            index = (index + 1) % fogTemplateList.Count;
        }

        // The signed difference: a new height below the last one is always pushed further down.
        var difference = height - lastSpawnHeight;
        if (difference * 2f < 0.4f * screenHeight)
        {
            height += 0.2f * screenHeight * MathF.Sign(difference);
        }

        var group = Reuse(index) ?? Copy(index);
        group.RectTransform!.AnchoredPosition = new Vector2(RequiredSpawnPoint().AnchoredPosition.X, height);
        lastSpawnIndex = index;
        lastSpawnHeight = height;
    }

    /// <summary>Every group already placed gets a random speed.</summary>
    public void InitialisePrewarmFog()
    {
        for (var i = 0; i < prewarmFogs.Count; i++)
        {
            prewarmFogs[i].UseRandom(Random());
            prewarmFogs[i].Initialise();
        }
    }

    protected override void OnStart()
    {
        InitialisePrewarmFog();
        SpawnFog();
        timer = 0f;
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (timer >= spawnInterval)
        {
            timer -= spawnInterval;
            SpawnFog();
        }
    }

    private FogGroup? Reuse(int templateIndex)
    {
        for (var i = 0; i < retired.Count; i++)
        {
            if (templateOf[retired[i]] == templateIndex)
            {
                var group = retired[i];
                retired.RemoveAt(i);
                group.SceneObject.SetActive(true);
                group.Initialise();
                return group;
            }
        }

        return null;
    }

    private FogGroup Copy(int templateIndex)
    {
        var group = Instantiate(fogTemplateList[templateIndex].SceneObject, SceneObject).GetComponent<FogGroup>()!;
        group.SceneObject.SetActive(true);
        group.UseRandom(Random());
        templateOf[group] = templateIndex;
        group.OnFogExit = () => Retire(group);
        return group;
    }

    private void Retire(FogGroup group)
    {
        group.SceneObject.SetActive(false);
        retired.Add(group);
    }

    private float ScreenHeight() => GetComponentInParent<Canvas>()?.Size.Y ?? World.Screen.Height;

    private Random Random() => random ??= new Random(seed);

    private RectTransform RequiredSpawnPoint() =>
        spawnPoint ?? throw new InvalidOperationException($"FogAnimation on {SceneObject.Name}: no spawn point is set (spawnPoint)");
}

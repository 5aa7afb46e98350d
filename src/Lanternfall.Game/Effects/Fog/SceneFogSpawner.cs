using System.Collections;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Fog pieces that rise at the spawn points in waves and drift to one end point. Started once (a stopped
/// fog stays stopped); a piece that has been put away is reused by a later wave of the same template, so
/// the fog makes no new objects once it runs. Its draws come from its own seed.
/// </summary>
public class SceneFogSpawner : Component
{
    /// <summary>One piece per transform per wave.</summary>
    public List<Transform> spawnTransforms = new();

    public List<SceneFogBehaviour> fogTemplates = new();

    public List<SceneFogBehaviour> prewarmFogs = new();

    public Transform? endTransform;

    /// <summary>Seconds between waves.</summary>
    public float spawnFrequency = 5f;

    public float minMoveDuration = 8f;

    public float maxMoveDuration = 12f;

    /// <summary>Bounds of the sideways jitter of a new piece.</summary>
    public float minSpawnOffset;

    public float maxSpawnOFfset;

    public bool isStopped;

    [NonSerialized]
    public RoutineHandle spawnRoutine;

    public int lastTemplateIndex = -1;

    public int seed = 1;

    private readonly List<SceneFogBehaviour> pieces = new();
    private readonly Dictionary<SceneFogBehaviour, int> templateOf = new();
    private bool everStarted;
    private Random? random;

    /// <summary>True once the fog has been started (it never starts twice).</summary>
    public bool HasStarted => everStarted;

    /// <summary>Draws from the given sequence instead of the component's own seed (a shared or a scripted one).</summary>
    public void UseRandom(Random source) => random = source;

    public void StartFog()
    {
        if (everStarted)
        {
            return;
        }

        everStarted = true;
        var end = RequiredEnd().Position;
        for (var i = 0; i < prewarmFogs.Count; i++)
        {
            prewarmFogs[i].SetEndPosition(end);
            prewarmFogs[i].moveDuration = RandomMoveDuration();
            prewarmFogs[i].Animate();
        }

        spawnRoutine = StartRoutine(SpawnWaves());
    }

    public void StopFog()
    {
        isStopped = true;
        StopRoutine(spawnRoutine);
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].SceneObject.ActiveSelf)
            {
                pieces[i].Destroy();
            }
        }

        for (var i = 0; i < prewarmFogs.Count; i++)
        {
            prewarmFogs[i].Destroy();
        }
    }

    /// <summary>A piece of the template at the spawn transform; none when either index is out of range.</summary>
    public SceneFogBehaviour? Spawn(int templateIndex, int spawnTransformIndex)
    {
        if (templateIndex < 0 || templateIndex >= fogTemplates.Count || spawnTransformIndex < 0 || spawnTransformIndex >= spawnTransforms.Count)
        {
            return null;
        }

        var piece = Reuse(templateIndex) ?? Copy(templateIndex);
        piece.Transform.Position = spawnTransforms[spawnTransformIndex].Position;
        piece.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        return piece;
    }

    public int ControlledRandomize(int minValue, int maxValue, int lastRandomizedValue) =>
        FogChoice.ControlledRandomize(Random(), minValue, maxValue, lastRandomizedValue);

    /// <summary>The pieces already placed drift towards the end point with random durations.</summary>
    public void SetPrewarmFogs()
    {
        var end = RequiredEnd().Position;
        for (var i = 0; i < prewarmFogs.Count; i++)
        {
            prewarmFogs[i].SetEndPosition(end);
            prewarmFogs[i].moveDuration = RandomMoveDuration();
        }
    }

    private IEnumerator SpawnWaves()
    {
        var timer = spawnFrequency;
        while (!isStopped)
        {
            timer += Time.DeltaTime;
            if (timer >= spawnFrequency)
            {
                SpawnWave();
                timer = 0f;
            }

            yield return null;
        }
    }

    private void SpawnWave()
    {
        var end = RequiredEnd().Position;
        for (var i = 0; i < spawnTransforms.Count; i++)
        {
            var index = ControlledRandomize(0, fogTemplates.Count, lastTemplateIndex);
            lastTemplateIndex = index;
            var piece = Spawn(index, i);
            if (piece is null)
            {
                continue;
            }

            var local = piece.Transform.LocalPosition;
            local.X += FogChoice.Range(Random(), minSpawnOffset, maxSpawnOFfset);
            piece.Transform.LocalPosition = local;
            piece.SetEndPosition(end);
            piece.moveDuration = RandomMoveDuration();
            piece.Animate();
        }
    }

    private SceneFogBehaviour? Reuse(int templateIndex)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (!piece.SceneObject.ActiveSelf && templateOf[piece] == templateIndex)
            {
                piece.SceneObject.SetActive(true);
                return piece;
            }
        }

        return null;
    }

    private SceneFogBehaviour Copy(int templateIndex)
    {
        var piece = Instantiate(fogTemplates[templateIndex].SceneObject, SceneObject).GetComponent<SceneFogBehaviour>()!;
        piece.SceneObject.SetActive(true);
        pieces.Add(piece);
        templateOf[piece] = templateIndex;
        return piece;
    }

    private float RandomMoveDuration() => FogChoice.Range(Random(), minMoveDuration, maxMoveDuration);

    private Random Random() => random ??= new Random(seed);

    private Transform RequiredEnd() =>
        endTransform ?? throw new InvalidOperationException($"SceneFogSpawner on {SceneObject.Name}: no end point is set (endTransform)");
}

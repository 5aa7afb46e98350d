using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Game.Effects;

/// <summary>
/// One cluster of fog pictures drifting right across the screen on real time (fog keeps moving while
/// the game is paused). Past three canvas widths it reports that it has left, so its spawner can reuse it.
/// </summary>
public class FogGroup : Component
{
    public List<Sprite> sprites = new();

    public List<Image> fogs = new();

    /// <summary>Corners of the area the pictures are scattered in (their anchored positions).</summary>
    public RectTransform? minPos;

    public RectTransform? maxPos;

    /// <summary>Canvas units per second.</summary>
    public float minSpeed = 40f;

    public float maxSpeed = 80f;

    /// <summary>Scatters the pictures when the group starts (otherwise they stay where they were authored).</summary>
    public bool randomizeOnStart;

    /// <summary>Seed of the group's own draws when no spawner hands it one.</summary>
    public int seed = 1;

    public float speed;

    public RectTransform? rectTransform;

    /// <summary>Called every frame while the group is beyond the right edge.</summary>
    [NonSerialized]
    public Action? OnFogExit;

    private Random? random;

    /// <summary>Draws from the spawner's sequence, so a whole fog bank replays from one seed.</summary>
    public void UseRandom(Random source) => random = source;

    /// <summary>A new random speed.</summary>
    public void Initialise() => speed = FogChoice.Range(Random(), minSpeed, maxSpeed);

    /// <summary>Every picture gets a random sprite and a random place in the area between the two corners.</summary>
    public void RandomizeSpritePosition()
    {
        var from = RequiredCorner(minPos, nameof(minPos)).AnchoredPosition;
        var to = RequiredCorner(maxPos, nameof(maxPos)).AnchoredPosition;
        var source = Random();
        for (var i = 0; i < fogs.Count; i++)
        {
            if (sprites.Count > 0)
            {
                fogs[i].Sprite = sprites[source.Next(sprites.Count)];
            }

            var x = FogChoice.Range(source, Math.Min(from.X, to.X), Math.Max(from.X, to.X));
            var y = FogChoice.Range(source, Math.Min(from.Y, to.Y), Math.Max(from.Y, to.Y));
            fogs[i].RectTransform.AnchoredPosition = new Vector2(x, y);
        }
    }

    protected override void OnStart()
    {
        rectTransform ??= SceneObject.RectTransform
            ?? throw new InvalidOperationException($"FogGroup on {SceneObject.Name}: a fog group must be an interface object");
        Initialise();
        if (randomizeOnStart)
        {
            RandomizeSpritePosition();
        }
    }

    protected override void OnUpdate()
    {
        var rect = rectTransform!;
        var position = rect.AnchoredPosition;
        rect.AnchoredPosition = new Vector2(position.X + (speed * Time.UnscaledDeltaTime), position.Y);
        if (rect.AnchoredPosition.X > 3f * CanvasWidth())
        {
            OnFogExit?.Invoke();
        }
    }

    // Canvas units, like the anchored position (the screen width at the reference resolution).
    private float CanvasWidth() => GetComponentInParent<Canvas>()?.Size.X ?? World.Screen.Width;

    private Random Random() => random ??= new Random(seed);

    private RectTransform RequiredCorner(RectTransform? corner, string field) =>
        corner ?? throw new InvalidOperationException($"FogGroup on {SceneObject.Name}: {field} is not set");
}

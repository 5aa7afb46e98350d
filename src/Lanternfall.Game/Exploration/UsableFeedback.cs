using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.Selection;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Exploration;

/// <summary>
/// Shows what can be tapped and what was: a soft glint pulses on a usable object while the stage is
/// free to explore, a frame lights while it is selected, and a flash answers the tap in the same frame.
/// Bound to its usable's select, deselect and use reactions.
/// </summary>
public class UsableFeedback : Component
{
    public const float FlashSeconds = 0.35f;

    public SceneObject? frame;

    public SpriteRenderer? flash;

    public SpriteRenderer? glint;

    public float glintAlpha = 0.9f;

    private Usable? usable;
    private float flashLeft;

    public bool IsHighlighted => frame is { ActiveSelf: true };

    public bool IsFlashing => flashLeft > 0f;

    public void Highlight() => frame?.SetActive(true);

    public void Unhighlight() => frame?.SetActive(false);

    public void Flash()
    {
        flashLeft = FlashSeconds;
        if (flash is not null)
        {
            flash.Alpha = 0.6f;
        }
    }

    protected override void OnCreate() => usable = GetComponent<Usable>();

    protected override void OnEnable() => Unhighlight();

    protected override void OnUpdate()
    {
        var dt = World.Time.UnscaledDeltaTime;
        if (flashLeft > 0f)
        {
            flashLeft = MathF.Max(0f, flashLeft - dt);
            if (flash is not null)
            {
                flash.Alpha = 0.6f * (flashLeft / FlashSeconds);
            }
        }

        if (glint is not null)
        {
            var free = usable is { IsActiveAndEnabled: true } && !ConversationEngine.IsConversationActive;
            var pulse = 0.5f + (0.5f * MathF.Sin(World.Time.UnscaledTime * 3f));
            glint.Alpha = free ? glintAlpha * (0.35f + (0.65f * pulse)) : 0f;
        }
    }
}

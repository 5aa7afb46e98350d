using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// The sign painted on each landing of a climb that keeps coming back to the same floor: after every
/// flight it shows <see cref="repeated"/> and fades, whatever the count says.
/// </summary>
public sealed class RepeatingLandingSign : Component
{
    public ClimbStairGameController? game;
    public Text? sign;
    public string repeated = "4";
    public float fadeDuration = 2f;

    [NonSerialized]
    private int shownFloor;

    protected override void OnEnable()
    {
        if (game is null || sign is null)
        {
            throw new InvalidOperationException($"Repeating Landing Sign on \"{SceneObject.Name}\" has no game or no sign");
        }

        shownFloor = game.CurrentFloor;
    }

    protected override void OnUpdate()
    {
        var floor = game!.CurrentFloor;
        if (floor == shownFloor)
        {
            return;
        }

        shownFloor = floor;
        var label = sign!;
        label.Value = repeated;
        label.Color = label.Color.WithAlpha(1f);
        World.Tweens.Kill(label);
        ((IAlphaTarget)label).FadeTo(0f, fadeDuration).WithEase(Ease.InQuad).WithTarget(label);
    }
}

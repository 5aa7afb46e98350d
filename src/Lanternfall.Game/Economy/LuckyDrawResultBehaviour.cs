/*
 * Plays the prize pop-up over the lucky draw. The view calls SetResult first, then the machine's
 * draw clip calls PlayResultAnimation by event. That shows the panel, resets it and runs one tween
 * sequence, whose completion unlocks the close button.
 */
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Economy;

/// <summary>The prize pop-up of the lucky draw: the screen dims and the prize springs up; close is offered once it has landed.</summary>
public class LuckyDrawResultBehaviour : Component
{
    public SceneObject? luckyDrawResultPanel;
    public Image? fadeImage;
    public RectTransform? resultItemArea;
    public Image? resultItemImage;
    public Button? closeButton;

    /// <summary>
    /// Kept after completion, so later draws restart it instead of building another.
    /// </summary>
    [NonSerialized]
    public Sequence? resultSequence;

    private Action? completed;

    /// <summary>
    /// Puts the pop-up in its starting pose: close locked, dimming transparent, prize at zero
    /// scale. Parts that are not set are skipped.
    /// </summary>
    public void Initialise()
    {
        if (closeButton is not null)
        {
            closeButton.Interactable = false;
        }

        if (fadeImage is not null)
        {
            fadeImage.Color = fadeImage.Color.WithAlpha(0f);
        }

        if (resultItemArea is not null)
        {
            resultItemArea.LocalScale = System.Numerics.Vector3.Zero;
        }
    }

    public void SetResult(Sprite? image)
    {
        if (resultItemImage is not null)
        {
            resultItemImage.Sprite = image;
        }
    }

    public void PlayResultAnimation()
    {
        luckyDrawResultPanel?.SetActive(true);
        // Runs before a restart as well, so the close button is locked again for each prize.
        Initialise();
        if (resultSequence is { IsAlive: true })
        {
            resultSequence.Restart();
            return;
        }

        var sequence = World.Tweens.Sequence();
        if (fadeImage is not null)
        {
            sequence.Insert(0f, ((IColorTarget)fadeImage).FadeTo(0.8f, 0.65f).WithEase(Ease.InOutSine));
        }

        if (resultItemArea is not null)
        {
            // Starts at 0.3 s and lasts 0.35 s, ending with the fade at 0.65 s, which is when
            // closing is unlocked.
            sequence.Insert(0.3f, resultItemArea.ScaleTo(1f, 0.35f).WithEase(Ease.OutBack));
        }

        // The pop-up plays while the game may be paused under the menus.
        resultSequence = sequence.WhenComplete(completed ??= OnAnimationComplete).OnUnscaledTime().KeepAfterCompletion();
    }

    public void OnAnimationComplete()
    {
        if (closeButton is not null)
        {
            closeButton.Interactable = true;
        }
    }

    protected override void OnStart()
    {
        luckyDrawResultPanel?.SetActive(false);
        Initialise();
    }
}

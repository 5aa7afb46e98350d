/*
 * Sorts touches into first and repeated ones, with one flag for each of the three spots, and swaps
 * the character's sprite on request. The public touch methods all pass through Touch, which raises
 * the events; it does not change the picture itself. The glasses flag also steers the sprites:
 * once it is set, the normal and shy looks both use their versions without glasses.
 */
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Minigames;

/// <summary>A character who reacts to touches of the glasses, the mouth and the clothes: the first touch of each says so, later ones only repeat.</summary>
public sealed class TouchLarmController : Component
{
    public SpriteRenderer? larmSpriteRenderer;
    public Sprite? glassNormalSprite;
    public Sprite? glassShySprite;
    public Sprite? noGlassNormalSprite;
    public Sprite? noGlassShySprite;
    public AuthoredEvent OnTouch = new();
    public AuthoredEvent OnRepeatTouch = new();
    public AuthoredEvent OnTouchGlass = new();
    public AuthoredEvent OnTouchMouth = new();
    public AuthoredEvent OnTouchClothe = new();

    private bool isGlassTouched;
    private bool isMouthTouched;
    private bool isClotheTouched;

    public bool IsGlassTouched => isGlassTouched;

    public void TouchGlass() => Touch(ref isGlassTouched, OnTouchGlass);

    public void TouchMouth() => Touch(ref isMouthTouched, OnTouchMouth);

    public void TouchClothe() => Touch(ref isClotheTouched, OnTouchClothe);

    public void RepeatedTouch() => OnRepeatTouch.Invoke();

    public void SetLarmNormal() => Show(isGlassTouched ? noGlassNormalSprite : glassNormalSprite);

    public void SetLarmShy() => Show(isGlassTouched ? noGlassShySprite : glassShySprite);

    /// <summary>
    /// Shows the bare face whatever the flag says, and leaves the flag alone.
    /// </summary>
    public void SetLarmNoGlass() => Show(noGlassNormalSprite);

    protected override void OnEnable()
    {
        if (larmSpriteRenderer is null)
        {
            throw new InvalidOperationException($"Touch Larm Controller on \"{SceneObject.Name}\" has no sprite renderer set");
        }
    }

    private void Touch(ref bool touched, AuthoredEvent spot)
    {
        if (touched)
        {
            OnRepeatTouch.Invoke();
            return;
        }

        // Set before the events, so a listener that calls SetLarmNormal or SetLarmShy already gets
        // the look without glasses. The general event comes before the one for the spot.
        touched = true;
        OnTouch.Invoke();
        spot.Invoke();
    }

    private void Show(Sprite? sprite) => larmSpriteRenderer!.Sprite = sprite;
}

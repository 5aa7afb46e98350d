/*
 * Drives the showcase's moving parts and answers its controls. ShowcaseScene.Compose fills the
 * public fields and binds LightLantern, SetOil and SetWhispers to the button, slider and toggle.
 * OnStart launches the endless tweens from the positions set by then, and OnUpdate moves the
 * courage ring along a sine. Missing parts are skipped, so a partly wired controller still runs.
 */
using System.Globalization;
using System.Numerics;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Content.Scenes;

/// <summary>Makes the showcase live: counts lantern clicks, breathes the glow, floats the ember, fills the ring.</summary>
public sealed class ShowcaseController : Component
{
    public Text? counterLabel;
    public Image? glow;
    public RectTransform? ember;
    public Image? courage;
    public Text? courageValue;
    public Transform? hangingLantern;
    public Text? oilValue;
    public Text? whisperState;
    public AudioSource? sound;
    public AudioClip? strike;

    /// <summary>
    /// Built once and shared by the oil and courage labels; the index is the percentage itself, 0
    /// to 100.
    /// </summary>
    private static readonly string[] Percentages = BuildPercentages();
    private int lit;
    /// <summary>
    /// Starts at -1, which no real percentage equals, so the first update writes the label.
    /// </summary>
    private int shownPercent = -1;

    public int LanternsLit => lit;

    /// <summary>Bound to the button's click.</summary>
    public void LightLantern()
    {
        // Counts even when no label is wired, so LanternsLit does not depend on the display.
        lit++;
        Log.Info($"Showcase: lanterns lit {lit}");
        if (counterLabel is not null)
        {
            counterLabel.Value = string.Format(CultureInfo.InvariantCulture, ShowcaseScene.ButtonCount, lit);
        }

        glow?.Transform.PunchScale(new Vector3(0.18f, 0.18f, 0f), 0.45f);
        sound?.PlayOneShot(strike);
    }

    /// <summary>Bound to the slider: shows the oil level.</summary>
    public void SetOil(float value)
    {
        if (oilValue is not null)
        {
            // Rounding comes before the cast, which would otherwise cut 69.99 down to 69. The
            // clamp keeps values outside 0 to 1 within the table.
            oilValue.Value = Percentages[Math.Clamp((int)MathF.Round(value * 100f), 0, 100)];
        }
    }

    /// <summary>Bound to the toggle.</summary>
    public void SetWhispers(bool on)
    {
        if (whisperState is not null)
        {
            whisperState.Value = on ? "on 開" : "off 關";
        }
    }

    protected override void OnStart()
    {
        (glow as IAlphaTarget)?.FadeTo(0.55f, 1.6f).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo);
        if (ember is not null)
        {
            // The target is relative to the position at start, so the ember must be placed before
            // this runs; it rises 70 units and returns.
            ember.MoveAnchoredYTo(ember.AnchoredPosition.Y + 70f, 2.2f).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo);
        }

        if (hangingLantern is not null)
        {
            // The swing starts from -9 degrees so that the yoyo to 9 is centred on hanging
            // straight down.
            hangingLantern.LocalEulerAngles = new Vector3(0f, 0f, -9f);
            hangingLantern.RotateTo(new Vector3(0f, 0f, 9f), 1.9f).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo);
        }
    }

    protected override void OnUpdate()
    {
        if (courage is null)
        {
            return;
        }

        // Swings between 0.15 and 0.95 and starts at 0.55; one full cycle takes 2π / 0.7, about 9
        // seconds.
        var amount = 0.55f + (0.4f * MathF.Sin(World.Time.Time * 0.7f));
        courage.FillAmount = amount;
        var percent = (int)MathF.Round(amount * 100f);
        if (percent != shownPercent && courageValue is not null)
        {
            // Cached texts: the value changes almost every frame and must not build strings.
            shownPercent = percent;
            courageValue.Value = Percentages[Math.Clamp(percent, 0, 100)];
        }
    }

    private static string[] BuildPercentages()
    {
        var texts = new string[101];
        for (var i = 0; i <= 100; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}

/*
 * Plays a list of text pages on a timer and then hands over to another scene. OnEnable connects
 * LoadNextScene to OnIntroFinished, and OnStart runs the Intro routine, which animates a page,
 * waits and moves on. The routine's end and a skip both go through OnFinished, whose flag lets the
 * event fire once. One tween sequence is built for the first page and restarted for later ones,
 * and the page index lets a language change replace the text on screen.
 */
using System.Collections;
using System.Numerics;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Core;

/// <summary>
/// The intro: each page of text rises, swells a little and fades, one page every few seconds on real time;
/// after the last page (or a skip) the start screen loads, once.
/// </summary>
public class AppIntroController : Component
{
    /// <summary>Real seconds each page stays before the next.</summary>
    public const float PageSeconds = 4f;

    public SceneObject? animationArea;
    public SceneObject? animationTextRect;
    public Text? animationText;

    [NonSerialized]
    public TextTable? introStrings;

    public List<string> introLists = new();
    public float duration = 6f;
    public SceneChanger? sceneChanger;
    public AuthoredEvent OnIntroFinished = new();

    [NonSerialized]
    public bool isFinish;

    [NonSerialized]
    public Sequence? animationSequence;

    [NonSerialized]
    public string startScreenSceneName = string.Empty;

    private Action? loadNext;
    private Action<string>? languageHandler;
    /// <summary>
    /// Stays -1 until the first page shows, so a language change before that is ignored.
    /// </summary>
    private int page = -1;

    /// <summary>Ends the intro; later calls (a skip after the last page) do nothing.</summary>
    public void OnFinished()
    {
        if (isFinish)
        {
            return;
        }

        // Set before the event fires, so the routine, which a skip does not stop, finds the intro
        // already ended when it runs out of pages.
        isFinish = true;
        OnIntroFinished.Invoke();
    }

    public void LoadNextScene()
    {
        Log.Info(startScreenSceneName);
        if (sceneChanger is not null)
        {
            sceneChanger.LoadScene(startScreenSceneName);
        }
        else
        {
            SceneChanger.ChangeScene(startScreenSceneName);
        }
    }

    protected override void OnCreate() => startScreenSceneName = StartUpScenes.StartScreenScene;

    protected override void OnEnable()
    {
        OnIntroFinished.AddListener(loadNext ??= LoadNextScene);
        CurrentLanguage.Changed += languageHandler ??= ShowPageInLanguage;
    }

    protected override void OnDisable()
    {
        OnIntroFinished.RemoveListener(loadNext ??= LoadNextScene);
        CurrentLanguage.Changed -= languageHandler;
        animationSequence?.Kill();
        // Dropping the killed sequence makes the next Animate build a new one.
        animationSequence = null;
    }

    protected override void OnStart() => StartRoutine(Intro());

    private IEnumerator Intro()
    {
        for (var i = 0; i < introLists.Count; i++)
        {
            page = i;
            if (animationText is not null)
            {
                Animate(animationText, PageText(i));
            }

            // The wait also runs when no text is assigned, so the intro keeps its length: three
            // pages take about 12 seconds, an empty list ends at once.
            yield return new WaitForSecondsRealtime(PageSeconds);
        }

        OnFinished();
    }

    private string PageText(int index) => introStrings?.GetFieldText(introLists[index]) ?? string.Empty;

    // The page on screen switches language without starting its animation again.
    private void ShowPageInLanguage(string language)
    {
        if (animationText is not null && page >= 0 && page < introLists.Count)
        {
            animationText.Value = PageText(page);
        }
    }

    private void Animate(Text text, string value)
    {
        // Hidden first, so the new text does not flash at the old opacity before the fade-in.
        text.Color = text.Color.WithAlpha(0f);
        text.Value = value;
        if (animationSequence is { IsAlive: true })
        {
            animationSequence.Complete();
            animationSequence.Restart();
            return;
        }

        var rect = animationTextRect?.RectTransform;
        var rise = animationArea?.RectTransform?.SizeDelta.Y ?? 0f;
        // Kept alive after completion so that later pages can restart it. The fade-in takes second
        // 0 to 1 and the fade-out 3 to 4, ending with the page's 4 seconds, whereas a rise of 6
        // seconds is cut off by the next page.
        var sequence = World.Tweens.Sequence().KeepAfterCompletion().OnUnscaledTime();
        sequence.Insert(0f, ((IColorTarget)text).FadeTo(1f, 1f).WithEase(Ease.InSine));
        if (rect is not null)
        {
            sequence.Join(rect.ScaleTo(new Vector3(1.03f), 1.5f));
            sequence.Join(rect.MoveAnchoredYTo(rise, duration));
        }

        sequence.Insert(3f, ((IColorTarget)text).FadeTo(0f, 1f).WithEase(Ease.OutSine));
        if (rect is not null)
        {
            sequence.Insert(3f, rect.ScaleTo(Vector3.One, 1.5f));
        }

        animationSequence = sequence;
    }
}

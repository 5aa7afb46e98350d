/*
 * Checks the components that turn, fade, slide and zoom pictures. The constructor loads a stage
 * and runs one frame, after which tests hang components on it with Add, start an animation and run
 * the host past or partway through its duration. Completion listeners write to the journal, whose
 * length and content show how often an animation reported its end.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Tests.Effects;

public class PicturePresentationTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly List<string> journal = new();
    /// <summary>
    /// Assigned by the scene's composer, so Add can be used once the constructor has loaded the
    /// scene.
    /// </summary>
    private SceneObject stage = null!;

    public PicturePresentationTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Stage", _ => stage = new SceneObject("Stage")));
        host.LoadScene("Stage");
        host.RunFrames(1);
    }

    private T Add<T>(string name)
        where T : Component, new() => new SceneObject(name, stage).AddComponent<T>();

    [Fact]
    public void An_endless_turn_never_completes_and_stopping_it_freezes_it_where_it_is()
    {
        var turn = Add<RotateTweenObject>("Fan");
        turn.rotateTarget = turn.Transform;
        turn.rotateAngle = new Vector3(0f, 0f, 90f);
        turn.duration = 0.5f;
        turn.loops = -1;
        turn.OnComplete.AddListener(() => journal.Add("turned"));

        turn.Rotate();
        // More than four turns of 0.5 seconds, so a callback fired per turn would already be in
        // the journal.
        host.RunSeconds(2.2f);
        Assert.Empty(journal);
        turn.StopRotate();
        var frozen = turn.Transform.LocalRotation;
        host.RunSeconds(0.3f);
        Assert.Equal(frozen, turn.Transform.LocalRotation);

        // Two loops take one second and leave a single entry: completion is reported for the whole
        // run and not for each loop.
        turn.loops = 2;
        turn.Rotate();
        host.RunSeconds(1.2f);
        Assert.Equal(["turned"], journal);
    }

    [Fact]
    public void A_sprite_fade_reports_each_source_and_a_reset_stops_them_all_opaque()
    {
        var fade = Add<SpriteTweenObject>("Ghosts");
        for (var i = 0; i < 3; i++)
        {
            fade.sources.Add(Add<SpriteRenderer>("Ghost " + i));
        }

        fade.alphaEndValue = 0f;
        fade.duration = 0.5f;
        fade.OnComplete.AddListener(() => journal.Add("faded"));
        fade.Fade();
        host.RunSeconds(0.7f);
        // One entry for each of the three sprites, not one for the fade as a whole.
        Assert.Equal(3, journal.Count);

        fade.Fade();
        host.RunSeconds(0.2f);
        // The reset comes 0.2 seconds into a 0.5-second fade. The 0.6 seconds that follow would
        // let a surviving tween finish, adding entries and pulling alpha back to 0.
        fade.ResetAlpha(1f);
        host.RunSeconds(0.6f);
        Assert.Equal(3, journal.Count);
        Assert.All(fade.sources, s => Assert.Equal(1f, s!.Color.A));
    }

    [Fact]
    public void A_slide_with_a_duration_that_is_no_number_warns_and_jumps_at_once()
    {
        var slide = Add<CGSlideAnimation>("Wide Picture");
        host.RunFrames(1);
        slide.screenWidthDifference = 1.5f;

        slide.SlideRight("abc");
        host.RunFrames(1);

        Assert.Contains("CGSlideAnimation.Slide(1, abc) does not have valid parameters", Logs.TextsAt(LogLevel.Warning));
        // The unreadable duration does not cancel the slide: the picture is at its full offset of
        // 1.5 one frame later.
        Assert.Equal(1.5f, slide.Transform.LocalPosition.X);
        slide.SlideLeft("0.5");
        host.RunSeconds(0.6f);
        // The 3 is a number of decimal places; a float in that position would be a tolerance
        // instead.
        Assert.Equal(-1.5f, slide.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_second_zoom_stops_the_first_and_grows_from_the_second_thumbnail()
    {
        var canvas = new SceneObject("Canvas", isInterface: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var layer = new SceneObject("Layer", canvas, isInterface: true);
        layer.RectTransform!.StretchToParent();
        var zoomed = new SceneObject("Zoomed", layer, isInterface: true);
        zoomed.RectTransform!.StretchToParent();
        var target = new SceneObject("Target", layer, isInterface: true);
        target.RectTransform!.StretchToParent();
        var zoom = layer.AddComponent<ZoomCGBehaviour>();
        zoom.zoomedCGRectTransform = zoomed.RectTransform;
        zoom.zoomedCGImage = zoomed.AddComponent<Image>();
        zoom.targetCGRectTransform = target.RectTransform;
        zoom.zoomDuration = 0.5f;
        var first = Thumbnail(canvas, "First", new Vector2(-300f, 400f));
        var second = Thumbnail(canvas, "Second", new Vector2(300f, -400f));
        host.RunFrames(1);

        zoom.SetZoomCG(first.RectTransform, first);
        zoom.ShowView();
        // Half of the zoom duration, so the first zoom is still running when the second thumbnail
        // is set.
        host.RunSeconds(0.25f);
        zoom.SetZoomCG(second.RectTransform, second);
        // SetZoomCG alone moves the picture onto the second thumbnail, before ShowView starts the
        // growth.
        Assert.Equal(300f, zoomed.RectTransform.AnchoredPosition.X, 1);
        Assert.Equal(-400f, zoomed.RectTransform.AnchoredPosition.Y, 1);
        Assert.Same(second.Sprite, zoom.zoomedCGImage.Sprite);
        zoom.ShowView();
        host.RunSeconds(0.6f);

        // On a rectangle stretched to its parent, zero size delta and zero position mean that it
        // fills the layer exactly. A first zoom left running would still be writing to this same
        // rectangle.
        Assert.Equal(Vector2.Zero, zoomed.RectTransform.SizeDelta);
        Assert.Equal(Vector2.Zero, zoomed.RectTransform.AnchoredPosition);
        Assert.Equal(Vector3.One, zoomed.RectTransform.LocalScale);
    }

    /// <summary>
    /// Each thumbnail gets its own sprite, which lets the test tell by reference which one the zoom
    /// shows. The 20 by 30 sprite has the same proportions as the 200 by 300 rectangle.
    /// </summary>
    private static Image Thumbnail(SceneObject canvas, string name, Vector2 at)
    {
        var o = new SceneObject(name, canvas, isInterface: true);
        o.RectTransform!.AnchoredPosition = at;
        o.RectTransform.SizeDelta = new Vector2(200f, 300f);
        var image = o.AddComponent<Image>();
        image.Sprite = Sprite.Solid(name, 20, 30);
        return image;
    }
}

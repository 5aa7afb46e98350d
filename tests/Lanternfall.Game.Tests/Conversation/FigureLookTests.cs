/*
 * Tests how a conversation figure turns and changes its look, through FlipActor and
 * ActorSceneOutlookController. Both can work on a SpriteRenderer or on an interface Image, and
 * they log an error when given neither. The constructor builds the sprite figure that the first
 * tests share, and the last two tests load scenes of their own. Directions are passed as text and
 * matched without regard to case, while look names must match exactly.
 */
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Tests.Conversation;

public sealed class FigureLookTests : TestBase
{
    private FlipActor flip = null!;
    private ActorSceneOutlookController outlook = null!;
    private SpriteRenderer renderer = null!;

    public FigureLookTests()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Stage", _ =>
        {
            var figure = new SceneObject("Mia");
            renderer = figure.AddComponent<SpriteRenderer>();
            flip = figure.AddComponent<FlipActor>();
            flip.actorSprite = renderer;
            // The picture is taken to face left when unmirrored, so turning it right means
            // mirroring it.
            flip.isDefaultFaceLeft = true;
            outlook = figure.AddComponent<ActorSceneOutlookController>();
            outlook.actorSpriteRenderer = renderer;
            outlook.actorAnimator = figure.AddComponent<Animator>();
        }));
        host.LoadScene("Stage");
    }

    /// <summary>
    /// The authored flip inverts the outcome. RIGHT mirrors a picture authored unflipped, but
    /// leaves one authored flipped unmirrored, and LEFT is the opposite in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "RIGHT", true)]
    [InlineData(false, "left", false)]
    [InlineData(true, "Right", false)]
    [InlineData(true, "LEFT", true)]
    public void A_figure_facing_left_by_default_turns_by_name(bool authoredFlip, string direction, bool mirrored)
    {
        flip.spriteDefaultFlipX = authoredFlip;
        // Starts from the opposite of the expected result, so a call that does nothing fails in
        // every row.
        renderer.FlipX = !mirrored;

        flip.FlipSequence(direction);

        Assert.Equal(mirrored, renderer.FlipX);
    }

    [Theory]
    [InlineData("UP")]
    [InlineData("1")]
    public void An_unknown_direction_warns_and_leaves_the_figure(string direction)
    {
        flip.FlipSequence(direction);

        Assert.False(renderer.FlipX);
        Assert.True(Logs.Contains(LogLevel.Warning, $"FlipActor: FlipSequence failed, cannot parse string {direction} to direction enum"));
    }

    [Fact]
    public void A_look_is_found_by_its_exact_name()
    {
        var ghost = Sprite.Solid("ghost", 4, 4);
        var controller = new AnimatorController("ghost");
        outlook.actorSceneOutlookModels.Add(new ActorSceneOutlookModel { outlookName = "Ghost", startingSprite = ghost, characterAnimator = controller });

        outlook.ChangeOutlook("ghost");
        // The sprite is still null because "ghost" differs from the stored name in case, and a
        // failed lookup changes nothing on the renderer.
        Assert.Null(renderer.Sprite);

        outlook.ChangeOutlook("Ghost");
        // One call must swap both parts of the look, the starting sprite and the animator's
        // controller.
        Assert.Same(ghost, renderer.Sprite);
        Assert.Same(controller, outlook.actorAnimator!.Controller);
    }

    [Fact]
    public void An_interface_figure_turns_and_changes_its_look_like_a_sprite()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Canvas", _ =>
        {
            var figure = new SceneObject("Lin Figure", null, isInterface: true);
            var image = figure.AddComponent<Image>();
            // Set before the FlipActor is added, so the mirrored state is what the component finds
            // as the authored one.
            image.FlipX = true;
            var turn = figure.AddComponent<FlipActor>();
            turn.actorImage = image;
            var look = figure.AddComponent<ActorSceneOutlookController>();
            look.actorImage = image;
            look.actorSceneOutlookModels.Add(new ActorSceneOutlookModel { outlookName = "Dark", startingSprite = Sprite.Solid("dark", 4, 4) });
        }));
        host.LoadScene("Canvas");
        var figure = host.World.FindObject("Lin Figure")!;
        var picture = figure.GetComponent<Image>()!;

        // Captured as authored (mirrored), so facing right by default means staying mirrored.
        figure.GetComponent<FlipActor>()!.FlipSequence("RIGHT");
        Assert.True(picture.FlipX);
        figure.GetComponent<FlipActor>()!.FlipSequence("LEFT");
        Assert.False(picture.FlipX);
        // Flip takes no direction and reverses the current state, here from unmirrored back to
        // mirrored.
        figure.GetComponent<FlipActor>()!.Flip();
        Assert.True(picture.FlipX);

        figure.GetComponent<ActorSceneOutlookController>()!.ChangeOutlook("Dark");
        Assert.Equal("dark", picture.Sprite?.Name);
        // Only actorImage was set on these components, so the empty error log shows that one kind
        // of picture is enough.
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void A_figure_with_no_picture_set_names_itself()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Bare", _ =>
        {
            var figure = new SceneObject("Nobody");
            figure.AddComponent<FlipActor>();
            figure.AddComponent<ActorSceneOutlookController>();
        }));

        // Loading alone must bring out both errors, as the host is never stepped here. Each
        // message carries the object's name so that the faulty figure can be found in a scene.
        host.LoadScene("Bare");

        Assert.True(Logs.Contains(LogLevel.Error, "FlipActor on \"Nobody\": neither actorSprite nor actorImage is set, so it turns nothing"));
        Assert.True(Logs.Contains(LogLevel.Error, "ActorSceneOutlookController on \"Nobody\": neither actorSpriteRenderer nor actorImage is set, so no look shows"));
    }
}

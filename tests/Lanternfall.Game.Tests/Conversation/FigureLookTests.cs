using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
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
            flip.isDefaultFaceLeft = true;
            outlook = figure.AddComponent<ActorSceneOutlookController>();
            outlook.actorSpriteRenderer = renderer;
            outlook.actorAnimator = figure.AddComponent<Animator>();
        }));
        host.LoadScene("Stage");
    }

    [Theory]
    [InlineData(false, "RIGHT", true)]
    [InlineData(false, "left", false)]
    [InlineData(true, "Right", false)]
    [InlineData(true, "LEFT", true)]
    public void A_figure_facing_left_by_default_turns_by_name(bool authoredFlip, string direction, bool mirrored)
    {
        flip.spriteDefaultFlipX = authoredFlip;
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
        Assert.Null(renderer.Sprite);

        outlook.ChangeOutlook("Ghost");
        Assert.Same(ghost, renderer.Sprite);
        Assert.Same(controller, outlook.actorAnimator!.Controller);
    }
}

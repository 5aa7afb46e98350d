/*
 * Exercises the camera and fog effects in their catalog scene, and the checker that validates the
 * sequencer commands behind them. The scene tests load the catalog and let simulated time pass,
 * then read the resulting state: the stage's offset and scale, the veil's colour, the camera's
 * size and the speedlines. The lint tests load no scene and only parse and check command text. The
 * last test plays a command in a scene that lacks its effect and expects a warning.
 */
using System.Numerics;
using Lanternfall.Content.Scenes;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Tests.Scenes;

public sealed class EffectsCatalogSceneTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public EffectsCatalogSceneTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create());
        player = new Player(host);
    }

    [Fact]
    public void The_tour_plays_every_effect_in_its_slot_through_the_declared_commands()
    {
        host.LoadScene(EffectsCatalogScene.Name);
        var camera = host.World.FindComponent<Camera>()!;
        var veil = host.World.FindObject(CameraEffectsRig.FlashObject)!.GetComponent<Image>()!;
        var stage = host.World.FindObject("Stage View")!;
        var lines = host.World.FindComponent<CameraSpeedlinesEffect>()!;

        // Each wait continues from the one before. The checks fall at about 0.75, 2.35 and 2.6
        // seconds, and then, with F for FlashSeconds, at 2.6 + F, 3.7 + F, 6.4 + F, 8.4 + F and
        // 10.4 + F. Changing one wait moves all the checks after it.
        host.RunSeconds(0.75f);
        Assert.NotEqual(Vector3.Zero, stage.Transform.LocalPosition);
        host.RunSeconds(1.6f);
        Assert.Equal(Vector3.Zero, stage.Transform.LocalPosition);
        Assert.True(veil.Color.A == 0f, $"clear veil expected, veil is {veil.Color}");

        host.RunSeconds(0.25f);
        // Both flashes use the same veil, so green tells them apart: above 0.9 for white here,
        // below 0.1 for red further down.
        Assert.True(veil.Color.A > 0.5f && veil.Color.G > 0.9f, $"white flash expected, veil is {veil.Color}");
        host.RunSeconds(CameraEffectsRig.FlashSeconds);
        Assert.Equal(0f, veil.Color.A);

        host.RunSeconds(1.1f);
        Assert.True(veil.Color.A > 0.5f && veil.Color.R > 0.5f && veil.Color.G < 0.1f, $"red flash expected, veil is {veil.Color}");

        host.RunSeconds(2.7f);
        // Zooming in makes the orthographic size smaller than its resting 5, while the stage
        // itself is scaled up. After the reset the size must be exactly 5 again.
        Assert.InRange(camera.OrthographicSize, 4.5f, 4.9f);
        Assert.True(stage.Transform.LocalScale.X > 1.06f);

        host.RunSeconds(2f);
        Assert.Equal(5f, camera.OrthographicSize);
        Assert.True(lines.currentSpeedlines!.ActiveSelf);
        host.RunSeconds(2f);
        // The speedlines object is switched off, not dropped, so the same reference can be read
        // before and after.
        Assert.False(lines.currentSpeedlines.ActiveSelf);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void A_button_stops_the_tour_and_plays_its_own_effect()
    {
        host.LoadScene(EffectsCatalogScene.Name);
        host.RunSeconds(0.2f);
        player.Tap("Red flash");
        host.RunSeconds(0.1f);
        var veil = host.World.FindObject(CameraEffectsRig.FlashObject)!.GetComponent<Image>()!;
        Assert.True(veil.Color.R > 0.5f && veil.Color.A > 0.3f);

        // Long enough for the flash to fade. The stage must also be back at zero offset, so
        // stopping the tour may not leave it displaced.
        host.RunSeconds(3f);
        Assert.Equal(Vector3.Zero, host.World.FindObject("Stage View")!.Transform.LocalPosition);
        Assert.Equal(0f, veil.Color.A);
    }

    [Fact]
    public void Scene_fog_and_screen_fog_drift_from_the_first_frame()
    {
        host.LoadScene(EffectsCatalogScene.Name);
        host.RunSeconds(3f);
        var screen = host.World.FindComponent<UIFogAnimation>()!;
        var scene = host.World.FindComponent<SceneFogSpawner>()!;

        Assert.True(screen.activeFogPool.Count >= 3);
        Assert.True(scene.HasStarted);
        Assert.Contains(scene.SceneObject.GetComponentsInChildren<SceneFogBehaviour>(), p => p.SceneObject.Parent == scene.SceneObject);
    }

    /// <summary>
    /// Each row breaks one rule: a word where a number belongs, a word that is not a boolean, a
    /// missing required argument, a missing second argument, and one argument too many.
    /// </summary>
    [Theory]
    [InlineData("Shake(hard)", "strength must be a number")]
    [InlineData("Speedlines(yes)", "state must be true or false")]
    [InlineData("Zoom()", "seconds is missing")]
    [InlineData("SceneFog(start)", "subject is missing")]
    [InlineData("Flash(now)", "takes at most 0 arguments")]
    public void The_lint_finds_effect_commands_written_wrong(string sequence, string problem)
    {
        // No scene is loaded in this test, so it registers the commands itself before they are
        // checked.
        GameSequencerCommands.RegisterAll();
        var command = Assert.Single(SequenceParser.Parse(sequence).Commands);
        Assert.Contains(SequencerCommands.Check(command), p => p.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows include accepted variants: Shake with and without its number, FALSE in capitals,
    /// and an argument that contains a space.
    /// </summary>
    [Theory]
    [InlineData("Shake()")]
    [InlineData("Shake(7)")]
    [InlineData("ShakeIntense()")]
    [InlineData("RedFlash()")]
    [InlineData("ZoomStay(0.5)")]
    [InlineData("ResetZoom()")]
    [InlineData("Speedlines(FALSE)")]
    [InlineData("SceneFog(stop, Incense Smoke)")]
    public void Effect_commands_written_right_pass_the_lint(string sequence)
    {
        GameSequencerCommands.RegisterAll();
        Assert.Empty(SequencerCommands.Check(Assert.Single(SequenceParser.Parse(sequence).Commands)));
    }

    [Fact]
    public void An_effect_command_in_a_scene_without_the_effect_names_what_is_missing()
    {
        host.LoadScene(ShowcaseScene.Name);
        // One step lets the scene start before the command is played, and the step after it gives
        // the command a frame to run and log.
        host.Step();
        Sequencer.PlaySequence("Flash()");
        host.Step();

        Assert.Contains(Logs.TextsAt(LogLevel.Warning), l => l.Contains("Flash(): no CameraFlashEffect in the scene", StringComparison.Ordinal));
    }
}

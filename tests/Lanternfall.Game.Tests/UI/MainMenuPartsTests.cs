/*
 * Checks three parts of the main menu: which start buttons are offered, where the privacy button
 * appears, and how background films drive the state machine. Each test builds its own small scene,
 * loads it, lets the host run and then reads the active flags or the current state. The scene
 * builders fill in local variables, which are therefore usable only after LoadScene.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Video;
using Lanternfall.Game.Core;
using Lanternfall.Game.Data;
using Lanternfall.Game.Platform;
using Lanternfall.Game.Services;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Tests.UI;

public class MainMenuPartsTests : TestBase
{
    /// <summary>
    /// The first chapter is open in both cases; only the availability of the second varies, so that
    /// alone decides what the home view offers.
    /// </summary>
    private static ChapterRecord Record(bool secondAvailable) => new(
        [new ChapterRecordModel(new ChapterID(0, 0), isAvailable: true, isUnlock: true), new ChapterRecordModel(new ChapterID(0, 1), isAvailable: secondAvailable)],
        [],
        []);

    /// <summary>
    /// With the second chapter closed only New Game shows; with it open, Continue and the chapter
    /// selection replace it. The button row stays hidden in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void Home_offers_a_new_game_until_a_second_chapter_is_open_then_continue_and_the_chapters(bool secondAvailable, bool newGame, bool resume)
    {
        MainMenuButtonView view = null!;
        var host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            view = new SceneObject("Home").AddComponent<MainMenuButtonView>();
            view.chapterRecordDataReference = new ChapterRecordDataReference { data = Record(secondAvailable) };
            view.newGameButton = new SceneObject("New Game");
            view.continueButton = new SceneObject("Continue");
            view.chapterSelection = new SceneObject("Chapters");
            view.horizontalGroupButtons = new SceneObject("Row");
        }));
        host.LoadScene("Menu");
        host.RunFrames(1);

        Assert.Equal(newGame, view.newGameButton!.ActiveSelf);
        Assert.Equal(resume, view.continueButton!.ActiveSelf);
        Assert.Equal(resume, view.chapterSelection!.ActiveSelf);
        Assert.False(view.horizontalGroupButtons!.ActiveSelf);
    }

    /// <summary>
    /// An unknown region is treated like one outside the EEA, so the button stays hidden until the
    /// region is known to need consent.
    /// </summary>
    [Theory]
    [InlineData(ConsentRegion.InEEA, true)]
    [InlineData(ConsentRegion.NotInEEA, false)]
    [InlineData(ConsentRegion.Unknown, false)]
    public void The_privacy_button_shows_only_where_consent_is_required(ConsentRegion region, bool shown)
    {
        // Set before the scene loads so that the settings component finds the region when it
        // starts.
        AppConsent.regionStatus = region;
        SceneObject button = null!;
        var host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            button = new SceneObject("Privacy");
            new SceneObject("Settings").AddComponent<MainMenuSettingBehaviour>().privacyButton = button;
        }));
        host.LoadScene("Menu");
        host.RunFrames(1);

        Assert.Equal(shown, button.ActiveSelf);
    }

    [Fact]
    public void A_transition_film_moves_the_background_on_when_it_ends_and_a_loop_never_does()
    {
        StateMachine machine = null!;
        var host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            var o = new SceneObject("Background");
            machine = o.AddComponent<StateMachine>();
            // This loop is given an exit state on purpose: staying in Start shows that looping,
            // and not a missing exit, keeps it there.
            var loop = Film(o, machine, "loop", loop: true, exitTo: "Flare");
            var flare = Film(o, machine, "flare", loop: false, exitTo: "Gallery");
            var gallery = Film(o, machine, "gallery", loop: true, exitTo: string.Empty);
            machine.states = [new("Start", loop), new("Flare", flare), new("Gallery", gallery)];
            machine.firstState = "Start";
        }));
        host.LoadScene("Menu");

        // All three clips are made with the same arguments, and one second is enough for the flare
        // to finish below, so three seconds take the loop past its end.
        host.RunSeconds(3f);
        Assert.Equal("Start", machine.currentState);
        machine.ChangeState("Flare");
        // The flare does not loop, so reaching its end moves the machine to its exit state,
        // Gallery, with no further call from the test.
        host.RunSeconds(1f);
        Assert.Equal("Gallery", machine.currentState);
        host.RunSeconds(3f);
        Assert.Equal("Gallery", machine.currentState);
    }

    /// <summary>
    /// Puts the player on an object of its own but the film behaviour on the state machine's
    /// object. The player starts disabled and without play on awake, so it does not run before its
    /// state is entered.
    /// </summary>
    private static MainMenuDynamicBackgroundVideoBehaviour Film(SceneObject host, StateMachine machine, string name, bool loop, string exitTo)
    {
        var player = new SceneObject(name).AddComponent<VideoPlayer>();
        player.PlayOnAwake = false;
        player.Clip = VideoClip.Procedural(name, 2, 2, 6, 12, static (_, _, _, _) => { });
        player.Enabled = false;
        var film = host.AddComponent<MainMenuDynamicBackgroundVideoBehaviour>();
        film.dynamicBackgroundStateMachine = machine;
        film.videoPlayer = player;
        film.isLoop = loop;
        film.stateWhenExit = exitTo;
        return film;
    }
}

/*
 * Loads single chapters directly, without start-up or menu, and checks pictures, voice clips and
 * speaker figures at chosen lines. Each test taps the title card or opens the chapter through
 * StoryRoutes, then uses ReadUntil to stop with the wanted line still on screen, because the
 * effects belong to the line being shown. The host runs at its default frame length, and waits are
 * given in seconds where a fade has to pass.
 */
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>How the chapters stage their lines, tapped through: pictures that take the whole screen, voices, figures.</summary>
public sealed class PresentationHooksPlaythroughTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public PresentationHooksPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create());
        player = new Player(host);
    }

    /// <summary>
    /// The interface is hidden in two ways, and both must be undone: the inventory and stage move
    /// canvases are disabled, while the hint buttons are made transparent and stop taking taps
    /// through their CanvasGroup.
    /// </summary>
    [Fact]
    public void A_story_picture_hides_the_chapter_interface_until_the_next_line_takes_it_away()
    {
        host.LoadScene("R1_CP01");
        host.RunFrames(3);
        Assert.True(CanvasOf("Inventory Canvas").Enabled);
        Assert.False(DialogueCGModeController.isOn);

        player.Tap("Title Card");
        host.RunFrames(10);
        Assert.True(Find("Picture 1-1-1").GetComponent<CGPictureBehaviour>()!.isShowing);
        Assert.True(DialogueCGModeController.isOn);
        Assert.False(CanvasOf("Inventory Canvas").Enabled);
        Assert.False(CanvasOf("Stage Move Canvas").Enabled);
        // Kept and read again after the picture has gone, so the same group is seen going from
        // alpha 0 to 1.
        var hints = Find("Hints Button Holder").GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, hints.Alpha);
        Assert.False(hints.BlocksRaycasts);

        // The picture fades at the next line; the interface comes back once it has gone.
        player.TapAt(player.Dialogue!.subtitlePanel!.SceneObject);
        host.RunSeconds(1f);
        Assert.False(Find("Picture 1-1-1").GetComponent<CGPictureBehaviour>()!.isShowing);
        Assert.False(DialogueCGModeController.isOn);
        Assert.True(CanvasOf("Inventory Canvas").Enabled);
        Assert.True(CanvasOf("Stage Move Canvas").Enabled);
        Assert.Equal(1f, hints.Alpha);
        Assert.True(hints.BlocksRaycasts);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void A_tagged_line_breathes_its_clip_on_the_voice_over_object_and_untagged_lines_stay_silent()
    {
        host.LoadScene("R1_CP02");
        host.RunFrames(3);
        player.Tap("Title Card");
        var voice = Find(ChapterSceneBuilder.VoiceOverName).GetComponent<AudioSource>()!;
        // Stops without tapping the line away, so the clip is checked while its line is still up.
        ReadUntil("Don't open the machines");
        Assert.Equal("vo_wei_gasp", voice.Clip?.Name);
        Assert.True(voice.IsPlaying);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// The figure's flip is followed through three states: unflipped at the start, flipped at the
    /// call, and unflipped again at the later warning.
    /// </summary>
    [Fact]
    public void Lin_looks_round_the_laundry_and_turns_to_her_brothers_voice()
    {
        host.LoadScene("R1_CP02");
        host.RunFrames(3);
        var lin = Find(SpeakerFigures.FigureName("Lin")).GetComponent<Image>()!;
        Assert.False(lin.FlipX);

        player.Tap("Title Card");
        ReadUntil("are you in here?");
        Assert.True(lin.FlipX);

        ReadUntil("Don't open the machines");
        Assert.False(lin.FlipX);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// Changing the sprite must not disturb the fade-in, so both the picture's path and the opacity
    /// actually drawn are checked on the same line.
    /// </summary>
    [Fact]
    public void Under_the_green_lamp_Lin_takes_her_dark_look_and_still_fades_in_as_she_speaks()
    {
        host.LoadScene("R1_CP01");
        var lin = Find(SpeakerFigures.FigureName("Lin")).GetComponent<Image>()!;
        StoryRoutes.OpenChapter(player, (1101, 4));
        Assert.Equal("art/portraits/portrait_lin.png", lin.Sprite?.TexturePath);

        ChapterRoutes.CorridorToStairwell(player);
        player.TapStageObject("stairs_up");
        ReadUntil("A drawing taped to the wall");
        // Time for the fade-in to pass the halfway mark tested below; right after the line appears
        // the figure may still be faint.
        host.RunSeconds(0.5f);

        Assert.Equal("art/profiles/lin_dark.png", lin.Sprite?.TexturePath);
        Assert.True(lin.DrawnColor.A > 0.5f, "Lin's figure is hidden while she speaks");
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// Taps lines away until one contains the words, and leaves that one on screen. A line already
    /// showing is tested before any tap, so a second call carries on from where the first stopped.
    /// Each of the 40 passes runs one frame, and a pass with no line just waits. It picks no
    /// responses, so a menu in the way ends in failure.
    /// </summary>
    private void ReadUntil(string words)
    {
        for (var i = 0; i < 40; i++)
        {
            host.RunFrames(1);
            if (player.Line is { } line)
            {
                if (line.Contains(words, StringComparison.Ordinal))
                {
                    return;
                }

                player.TapAt(player.Dialogue!.subtitlePanel!.SceneObject);
            }
        }

        Assert.Fail($"no line with \"{words}\"");
    }

    /// <summary>
    /// Throws with the name when nothing is found, so a renamed object shows up here and not as a
    /// null further on.
    /// </summary>
    private SceneObject Find(string name) => host.World.FindObject(name) ?? throw new InvalidOperationException($"no \"{name}\"");

    private Canvas CanvasOf(string name) => Find(name).GetComponent<Canvas>()!;
}

/*
 * Checks that DialogueCGModeController reports only real changes of mode. Enter and exit are each
 * called more often than needed, and the journal of its static events must still hold one start
 * and one end.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Tests.Conversation;

public sealed class DialogueCGModeTests : TestBase
{
    [Fact]
    public void Entering_or_leaving_twice_raises_once()
    {
        DialogueCGModeController controller = null!;
        var host = new HeadlessHost(new SceneCatalog().Register("CG", _ =>
            controller = new SceneObject("cg").AddComponent<DialogueCGModeController>()));
        host.LoadScene("CG");
        var journal = new List<string>();
        DialogueCGModeController.OnCGStart += () => journal.Add("start");
        DialogueCGModeController.OnCGEnd += () => journal.Add("end");

        // Leaving a mode that was never entered must stay silent. Otherwise the journal would open
        // with "end".
        controller.ExitMode();
        controller.EnterMode();
        controller.EnterMode();
        // Read after the second EnterMode, so the repeated call is shown to leave the mode on and
        // not to toggle it.
        Assert.True(DialogueCGModeController.isOn);
        controller.ExitMode();
        controller.ExitMode();

        Assert.Equal(new[] { "start", "end" }, journal);
        Assert.False(DialogueCGModeController.isOn);
    }
}

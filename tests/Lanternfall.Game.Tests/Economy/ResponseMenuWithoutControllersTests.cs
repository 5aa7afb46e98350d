/*
 * Adds an IAPUIMenuPanel to a scene that has none of the controllers it looks for and checks that
 * it warns once about each, in a fixed order.
 */
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Tests.Conversation;

namespace Lanternfall.Game.Tests.Economy;

public class ResponseMenuWithoutControllersTests : ConversationTestBase
{
    /// <summary>
    /// Leaves the log as it is, because the warnings under test are raised while the base
    /// constructor builds the scene.
    /// </summary>
    public ResponseMenuWithoutControllersTests()
        : base(engine => new SceneObject("Menu", engine, isInterface: true).AddComponent<IAPUIMenuPanel>())
    {
    }

    [Fact]
    public void A_panel_created_without_its_controllers_warns_about_each_one()
    {
        Assert.Equal(
            new[] { "IAP Dialogue Controller is null", "Dialogue Response Record Controller is null", "Player Data Controller is null" },
            Logs.TextsAt(LogLevel.Warning));
    }
}

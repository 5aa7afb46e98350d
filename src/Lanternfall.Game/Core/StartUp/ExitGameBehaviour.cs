using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.Core;

/// <summary>Quits the application from a control.</summary>
public class ExitGameBehaviour : Component
{
    public void QuitGame() => AppInfo.Quit();
}

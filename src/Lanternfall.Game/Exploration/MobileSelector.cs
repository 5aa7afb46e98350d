using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.Selection;
using Lanternfall.Engine.Interface;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Exploration;

/// <summary>
/// The selector for touch screens: casts through the game's current camera (the 2D or the 3D one),
/// ignores points over interface elements, and leaves the stage alone while a conversation runs.
/// </summary>
public class MobileSelector : Selector
{
    /// <summary>The pointer whose position over the interface blocks selection (the first touch).</summary>
    public int pointerID;

    /// <summary>While a conversation holds the screen, taps belong to it and not to the stage.</summary>
    public bool pauseDuringConversations = true;

    private EventSystem? cachedEventSystem;

    protected override void OnStart() => cachedEventSystem = EventSystem.For(World);

    protected override void OnUpdate()
    {
        if (!Enabled || World.Time.TimeScale <= 0f || CameraController.Current is null)
        {
            return;
        }

        if (selectAt == SelectAt.MousePosition && (cachedEventSystem ??= EventSystem.For(World)).IsPointerOverInterface(pointerID))
        {
            return;
        }

        if (pauseDuringConversations && ConversationEngine.IsConversationActive)
        {
            DeselectTarget();
            return;
        }

        CastAndUse();
    }

    protected override void Run2DRaycast() => Cast2D(CameraController.Current);

    protected override void Run3DRaycast() => Cast3D(CameraController.Current);
}

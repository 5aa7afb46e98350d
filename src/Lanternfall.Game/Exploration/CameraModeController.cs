using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Exploration;

/// <summary>
/// Switches the chapter between its 2D and 3D cameras through a state machine whose two states hold
/// the camera components of each mode. It starts in 2D; only the "CameraMode" sequence command changes it.
/// </summary>
public class CameraModeController : Component
{
    public const string Mode2DState = "2DMode";
    public const string Mode3DState = "3DMode";

    public StateMachine? stateMachine;

    static CameraModeController()
    {
        StaticState.Register(typeof(CameraModeController), ResetStatics);
    }

    public enum State
    {
        Mode2D = 0,
        Mode3D = 1,
    }

    public static event Action? On2DMode;

    public static event Action? On3DMode;

    public string? CurrentState => stateMachine?.currentState;

    /// <summary>Tells every listener to switch to 2D (the "CameraMode" command's way in).</summary>
    public static void Raise2DMode() => On2DMode?.Invoke();

    public static void Raise3DMode() => On3DMode?.Invoke();

    public void Enter2DModeState() => stateMachine?.ChangeState(Mode2DState);

    public void Enter3DModeState() => stateMachine?.ChangeState(Mode3DState);

    protected override void OnEnable()
    {
        On2DMode += Enter2DModeState;
        On3DMode += Enter3DModeState;
    }

    protected override void OnDisable()
    {
        On2DMode -= Enter2DModeState;
        On3DMode -= Enter3DModeState;
    }

    protected override void OnStart()
    {
        if (stateMachine is null)
        {
            Log.Error($"Camera Mode Controller: no state machine on \"{SceneObject.Name}\"");
            return;
        }

        Enter2DModeState();
    }

    private static void ResetStatics()
    {
        On2DMode = null;
        On3DMode = null;
    }
}

namespace Lanternfall.Engine.Runtime;

/// <summary>Points of the frame where engine systems (event routing, physics, animation, layout) run.</summary>
public enum FramePhase
{
    AfterInput = 0,
    AfterUpdate = 1,
    AfterTweens = 2,
    BeforeRender = 3,
}

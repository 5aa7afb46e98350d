using Lanternfall.Engine.Animation;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// The animations of the chapter interface's sliding parts: a child "Body" fades in while it slides up
/// ("Show"), fades out and switches off ("Hide"), and gives a short press bounce ("Click").
/// </summary>
public static class ShowHideAnimation
{
    public const string Body = "Body";
    public const float Seconds = 0.25f;

    private static readonly Dictionary<float, AnimatorController> controllers = new();

    /// <summary>A controller for a body that slides in by <paramref name="slide"/> reference units; shared by every part with the same slide.</summary>
    public static AnimatorController For(float slide)
    {
        if (controllers.TryGetValue(slide, out var found))
        {
            return found;
        }

        var controller = new AnimatorController("Show and hide " + slide);
        controller.AddParameter("Show", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Hide", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Click", AnimatorControllerParameterType.Trigger);

        // The resting states sample nothing: the clips into them end where they rest (the body starts
        // switched off), and a resting part then costs no work at all frame after frame.
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden"));
        var showing = controller.AddState("Showing", new AnimationClip("Showing")
            .SetCurve(Body, AnimatedProperty.Active, AnimationCurve.Constant(1f))
            .SetCurve(Body, AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, Seconds, 1f))
            .SetCurve(Body, AnimatedProperty.AnchoredPositionY, AnimationCurve.Linear(0f, -slide, Seconds, 0f)));
        var shown = controller.AddState("Shown", new AnimationClip("Shown"));
        var hiding = controller.AddState("Hiding", new AnimationClip("Hiding")
            .SetCurve(Body, AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(Seconds, 0f)))
            .SetCurve(Body, AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, Seconds, 0f))
            .SetCurve(Body, AnimatedProperty.AnchoredPositionY, AnimationCurve.Linear(0f, 0f, Seconds, -slide)));
        var press = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.06f, 0.88f), new Keyframe(0.18f, 1f));
        var clicked = controller.AddState("Clicked", new AnimationClip("Clicked")
            .SetCurve(Body, AnimatedProperty.LocalScaleX, press)
            .SetCurve(Body, AnimatedProperty.LocalScaleY, press));
        controller.DefaultState = hidden;

        showing.AddTransition(shown).AfterExitTime();
        hiding.AddTransition(hidden).AfterExitTime();
        clicked.AddTransition(shown).AfterExitTime();
        controller.AddAnyStateTransition(showing).OnTrigger("Show");
        controller.AddAnyStateTransition(hiding).OnTrigger("Hide");
        controller.AddAnyStateTransition(clicked).OnTrigger("Click");
        controllers[slide] = controller;
        return controller;
    }
}

namespace Lanternfall.Engine.Animation;

/// <summary>A named value of a controller and what every animator starts it at.</summary>
public sealed record AnimatorControllerParameter(string Name, AnimatorControllerParameterType Type, float DefaultFloat = 0f, bool DefaultBool = false)
{
    public int NameHash { get; } = Animator.StringToHash(Name);
}

namespace Lanternfall.Engine.Animation;

/// <summary>
/// At a time of its clip, calls the method of that name on every component of the animator's object
/// that has one. A method with one string, int or float parameter gets the matching argument.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName, string StringParameter = "", int IntParameter = 0, float FloatParameter = 0f);

namespace Lanternfall.Engine.Routines;

/// <summary>Resumes after the given seconds of scaled time (stops while time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/*
 * A component that turns each of its lifecycle calls into a text entry of the form label:event, so
 * that tests can compare the order of calls across several objects.
 */
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tests.Objects;

/// <summary>Records every lifecycle call into a shared journal.</summary>
public class Probe : Component
{
    /// <summary>
    /// Static, so all probes share one order of events; tests have to clear it before they rely on
    /// its content.
    /// </summary>
    public static readonly List<string> Journal = new();

    public string label = "p";
    public int counter;

    protected override void OnCreate() => Journal.Add($"{label}:create");

    protected override void OnEnable() => Journal.Add($"{label}:enable");

    protected override void OnStart() => Journal.Add($"{label}:start");

    protected override void OnUpdate()
    {
        counter++;
        Journal.Add($"{label}:update");
    }

    protected override void OnDisable() => Journal.Add($"{label}:disable");

    protected override void OnDestroy() => Journal.Add($"{label}:destroy");

    protected override void OnApplicationPause(bool paused) => Journal.Add($"{label}:pause:{paused}");

    protected override void OnApplicationQuit() => Journal.Add($"{label}:quit");
}

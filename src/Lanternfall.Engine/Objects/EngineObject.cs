namespace Lanternfall.Engine.Objects;

/// <summary>Base of everything that lives in a scene: it has an instance id and can be destroyed.</summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    /// <summary>Unique among the objects of this run.</summary>
    public int InstanceId { get; }

    /// <summary>True once destruction has taken effect (at the end of the frame it was asked for).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a destroy request and the end of that frame.</summary>
    public bool IsPendingDestroy { get; internal set; }

    public abstract string Name { get; set; }

    /// <summary>Null, destroyed or going: "refers to nothing live".</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public override string ToString() => $"{Name} ({GetType().Name})";
}

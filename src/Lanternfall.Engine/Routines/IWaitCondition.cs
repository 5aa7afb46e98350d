using System.Collections;

namespace Lanternfall.Engine.Routines;

/// <summary>
/// A wait a routine can yield: asked once a frame whether to keep waiting. As an enumerator its
/// MoveNext answers the same question, so it also nests like any routine.
/// </summary>
public interface IWaitCondition : IEnumerator
{
    bool KeepWaiting { get; }
}

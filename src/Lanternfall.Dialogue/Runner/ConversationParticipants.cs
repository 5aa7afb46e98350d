/*
 * Delivers conversation notifications to handler components on the participating objects.
 * ConversationRunner calls Set before SendStart, sends line notifications as lines begin and end,
 * and calls Clear after SendEnd unless a handler has already started another conversation. Every
 * send passes through Dispatch, which lets Collect gather the matching components into a list and
 * then calls them in that order.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Dialogue.Runner;

/// <summary>
/// The objects that hear a conversation's notifications, each once however many roles it plays.
/// Handlers are looked up on the objects when a notification is sent, so a component added or
/// disabled mid-conversation is respected; the buffers are reused.
/// </summary>
internal sealed class ConversationParticipants
{
    private readonly List<SceneObject> objects = new(5);
    private readonly List<IConversationStartHandler> startHandlers = new();
    private readonly List<IConversationLineHandler> lineHandlers = new();
    private readonly List<IConversationLineEndHandler> lineEndHandlers = new();
    private readonly List<IConversationEndHandler> endHandlers = new();

    /// <summary>
    /// Insertion order is notification order: engine object, actor, conversant. If the actor is
    /// also the engine object, Add keeps one entry and its handlers run once.
    /// </summary>
    public void Set(SceneObject engineObject, SceneObject? actor, SceneObject? conversant)
    {
        objects.Clear();
        Add(engineObject);
        Add(actor);
        Add(conversant);
    }

    public void Clear() => objects.Clear();

    /// <summary>
    /// With no speaker or listener passed, only the objects given to Set are reached.
    /// </summary>
    public void SendStart(SceneObject? actor) =>
        Dispatch(startHandlers, null, null, actor, static (h, a) => h.OnConversationStart(a));

    public void SendLine(Subtitle subtitle) =>
        Dispatch(lineHandlers, subtitle.Speaker, subtitle.Listener, subtitle, static (h, s) => h.OnConversationLine(s));

    public void SendLineEnd(Subtitle subtitle) =>
        Dispatch(lineEndHandlers, subtitle.Speaker, subtitle.Listener, subtitle, static (h, s) => h.OnConversationLineEnd(s));

    public void SendEnd(SceneObject? actor) =>
        Dispatch(endHandlers, null, null, actor, static (h, a) => h.OnConversationEnd(a));

    private void Dispatch<T, TArg>(List<T> handlers, SceneObject? speaker, SceneObject? listener, TArg arg, Action<T, TArg> call)
        where T : class
    {
        // A handler may cause a nested notification of the same kind; that one gets its own list.
        var list = handlers.Count == 0 ? handlers : new List<T>();
        // Collecting finishes before the first call, so a handler that calls back into Set or
        // Clear does not alter who hears this notification.
        Collect(list, speaker, listener);
        var rethrow = World.HasCurrent && World.Current.ThrowOnComponentException;
        for (var i = 0; i < list.Count; i++)
        {
            var handler = list[i];
            if (rethrow)
            {
                // An exception here leaves Dispatch at once, and the remaining handlers are not
                // called.
                call(handler, arg);
                continue;
            }

            try
            {
                call(handler, arg);
            }
            catch (Exception e)
            {
                // Logging instead of throwing lets the remaining handlers still hear the
                // notification.
                Log.Error($"Conversation notification to {handler.GetType().Name} failed: {e}");
            }
        }

        // Emptying the buffer marks it free again, since the count test above reuses it only at
        // zero.
        list.Clear();
    }

    private void Add(SceneObject? o)
    {
        if (o is not null && !o.IsDestroyed && !objects.Contains(o))
        {
            objects.Add(o);
        }
    }

    // Line notifications also reach the line's own speaker and listener objects.
    private void Collect<T>(List<T> handlers, SceneObject? speaker, SceneObject? listener)
        where T : class
    {
        handlers.Clear();
        for (var i = 0; i < objects.Count; i++)
        {
            CollectFrom(objects[i], handlers);
        }

        if (speaker is not null && !objects.Contains(speaker))
        {
            CollectFrom(speaker, handlers);
        }

        // Comparing with the speaker keeps an actor who talks to itself from hearing the line
        // twice.
        if (listener is not null && listener != speaker && !objects.Contains(listener))
        {
            CollectFrom(listener, handlers);
        }
    }

    private static void CollectFrom<T>(SceneObject o, List<T> handlers)
        where T : class
    {
        // Checked at every send, because an object may be destroyed or deactivated after Set
        // stored it.
        if (o.IsDestroyed || !o.ActiveInHierarchy)
        {
            return;
        }

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T handler && c.IsActiveAndEnabled)
            {
                handlers.Add(handler);
            }
        }
    }
}

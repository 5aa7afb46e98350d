using Lanternfall.Engine.Events;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Minigames;

public sealed partial class ClickCounter
{
    /// <summary>The counter's per-tap reaction, handed the count; authored calls receive it as their argument.</summary>
    [Serializable]
    public sealed class OnClickEvent
    {
        [Saved]
        private AuthoredEvent<ClickEventData> calls = new();

        public OnClickEvent AddCall(object target, string method)
        {
            calls.AddCall(target, method);
            return this;
        }

        public void AddListener(Action<ClickEventData> listener) => calls.AddListener(listener);

        public void Invoke(ClickEventData data) => calls.Invoke(data);
    }
}

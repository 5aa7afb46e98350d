using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Core;

public sealed partial class StateMachine
{
    /// <summary>A live component of the current state and the id of the authored component it stands for.</summary>
    public sealed class ActiveComponentData
    {
        public int id;
        public Component component;

        public ActiveComponentData(int id, Component component)
        {
            this.id = id;
            this.component = component;
        }
    }
}

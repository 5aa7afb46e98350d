using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Core;

public sealed partial class StateMachine
{
    /// <summary>One authored state: its name and the components that make it up.</summary>
    [Serializable]
    public sealed class StateConfig
    {
        public string name = string.Empty;
        public Component?[] components = [];

        public StateConfig()
        {
        }

        public StateConfig(string name, params Component?[] components)
        {
            this.name = name;
            this.components = components;
        }
    }
}

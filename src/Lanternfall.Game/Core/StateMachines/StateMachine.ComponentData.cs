using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Core;

public sealed partial class StateMachine
{
    /// <summary>The saved form of a state component while it does not exist.</summary>
    public sealed class ComponentData
    {
        public int id;
        public Type type;
        public string data;
        public SceneObject sceneObject;

        public ComponentData(int id, Type type, string data, SceneObject sceneObject)
        {
            this.id = id;
            this.type = type;
            this.data = data;
            this.sceneObject = sceneObject;
        }
    }
}

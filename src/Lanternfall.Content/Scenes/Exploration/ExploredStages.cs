using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>What the exploration builder made: the camera rig "Main Camera", its 2D camera and the stage markers in order.</summary>
public sealed record ExploredStages(SceneObject Rig, Camera FlatCamera, IReadOnlyList<SceneObject> Stages);

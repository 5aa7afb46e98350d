using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Animation;

/// <summary>A curve of a clip with its target resolved on one animator's object tree.</summary>
internal readonly record struct BoundCurve(AnimationCurveBinding Binding, SceneObject? Target, IAlphaTarget? Alpha, IColorTarget? Color);

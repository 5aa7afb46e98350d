using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Effects;

/// <summary>An object that the censored build shows or hides on the first frame.</summary>
public class CensoredObject : Component
{
    public bool isActiveOnCensored;

    protected override void OnStart() => SceneObject.SetActive(isActiveOnCensored);
}

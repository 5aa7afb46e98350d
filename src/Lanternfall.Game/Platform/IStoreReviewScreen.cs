using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Platform;

/// <summary>What draws the stand-in rating dialog over the current scene.</summary>
public interface IStoreReviewScreen
{
    /// <summary>Five ratings and a way out; the stand-in closes the returned drawing itself.</summary>
    SceneObject ShowRating(Action<int> rate, Action notNow);
}

namespace Lanternfall.Game.Platform;

/// <summary>The platform's in-app rating dialog.</summary>
public interface IStoreReview
{
    void RequestReview();
}

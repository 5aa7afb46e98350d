namespace Lanternfall.Game.Platform;

/// <summary>What draws the placeholder advertisements over the current scene.</summary>
public interface IPlaceholderAdScreens
{
    /// <summary>Draws the clip and starts it; it reports once to <paramref name="finished"/>, whether watched to the end.</summary>
    PlaceholderAdPlayer ShowClip(PlaceholderAdPlayer.Kind kind, float duration, bool personalised, Action<PlaceholderAdPlayer.Kind, bool> finished);

    PlaceholderAdBanner ShowBanner(bool personalised);
}

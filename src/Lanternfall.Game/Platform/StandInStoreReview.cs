using System.Globalization;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Platform;

/// <summary>
/// The rating dialog's stand-in: five lanterns to light and a way out, drawn over the scene by the screen the
/// interface registered. The rating goes nowhere but the log; nothing leaves the machine.
/// </summary>
public sealed class StandInStoreReview : IStoreReview
{
    /// <summary>The dialog on screen, if any.</summary>
    public SceneObject? Dialog { get; private set; }

    public int? LastRating { get; private set; }

    public void RequestReview()
    {
        if (Dialog is { IsDestroyed: false })
        {
            return;
        }

        Dialog = StandInScreens.StoreReview.ShowRating(Rate, Close);
    }

    private void Rate(int rating)
    {
        LastRating = rating;
        Log.Info("Store review (stand-in): rated " + rating.ToString(CultureInfo.InvariantCulture));
        Close();
    }

    private void Close()
    {
        if (Dialog is { IsDestroyed: false } dialog)
        {
            Component.Destroy(dialog);
        }

        Dialog = null;
    }
}

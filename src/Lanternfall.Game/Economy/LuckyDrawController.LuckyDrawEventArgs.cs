/*
 * Tells the handlers of OnLuckyDrawSuccess about one draw whose jade has already been added.
 */
namespace Lanternfall.Game.Economy;

public partial class LuckyDrawController
{
    /// <summary>A successful draw: the quota left and the prize.</summary>
    public sealed class LuckyDrawEventArgs
    {
        public LuckyDrawEventArgs(int drawQuotaLeft, LuckyDrawItemModel resultItemModel)
        {
            this.drawQuotaLeft = drawQuotaLeft;
            this.resultItemModel = resultItemModel;
        }

        /// <summary>
        /// Counted after this draw: from a quota of 10 it reads 9.
        /// </summary>
        public int drawQuotaLeft { get; }

        public LuckyDrawItemModel resultItemModel { get; }
    }
}

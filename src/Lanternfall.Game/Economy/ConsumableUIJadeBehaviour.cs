/*
 * Answers the wallet's jade events with a refreshed total and a floating notice. A notice is taken
 * from the pool or copied from the template, placed, animated, and retired by a routine after its
 * lifetime. Place enters it in noticesInUse and Retire moves it from there to the pool, so a
 * notice is either out or idle. Disabling the component unsubscribes and retires whatever is still
 * out.
 */
using System.Collections;
using System.Globalization;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Economy;

/// <summary>
/// The jade counter: shows the amount held and floats a notice for each gain and loss. Notices are kept
/// in a pool when their time is up, so the counter creates new ones only while several are on screen.
/// </summary>
public class ConsumableUIJadeBehaviour : Component
{
    /// <summary>Scaled seconds a notice stays out before it returns to the pool.</summary>
    public const float NoticeLifetime = 5f;

    public PlayerDataReference? playerDataReference;
    public ConsumableUINoticeBehaviour? noticeTemplate;
    public SceneObject? instantiatedNoticeParent;
    public Text? jadeQuantityLabel;

    [NonSerialized]
    public List<ConsumableUINoticeBehaviour> m_instantiatedNoticePool = new();

    private readonly List<ConsumableUINoticeBehaviour> noticesInUse = new();
    private PlayerData? subscribed;
    private Action<int>? addedHandler;
    private Action<int>? removedHandler;

    public void InitialiseUI() => ShowAmount();

    public void ShowJadeAddedNotice(int quantity)
    {
        ShowAmount();
        var notice = InstantiateNotice();
        // With an empty pool and no template there is no notice, but the total has already been
        // updated.
        if (notice is null)
        {
            return;
        }

        // Place must enter the notice in noticesInUse, or Retire would ignore it and it would not
        // return to the pool.
        Place(notice, quantity);
        notice.TranslateUpAnimation();
        notice.AlphaToZeroAnimation();
        StartRoutine(DestroyInstantiateNotice(notice, NoticeLifetime));
    }

    public void ShowJadeRemovedNotice(int quantity)
    {
        ShowAmount();
        var notice = InstantiateNotice();
        if (notice is null)
        {
            return;
        }

        // The minus sign selects the loss wording: a removal of 5 is passed as -5 and shown as "-
        // 5".
        Place(notice, -quantity);
        notice.TranslateDownAnimation();
        notice.AlphaToZeroAnimation();
        StartRoutine(DestroyInstantiateNotice(notice, NoticeLifetime));
    }

    /// <summary>The first idle notice of the pool, else a new copy of the template.</summary>
    public ConsumableUINoticeBehaviour? InstantiateNotice()
    {
        if (m_instantiatedNoticePool.Count > 0)
        {
            // Retire appends at the end, so taking from the front reuses the notice that has been
            // idle longest.
            var pooled = m_instantiatedNoticePool[0];
            m_instantiatedNoticePool.RemoveAt(0);
            return pooled;
        }

        if (noticeTemplate is null)
        {
            return null;
        }

        return Instantiate(noticeTemplate.SceneObject, instantiatedNoticeParent).GetComponent<ConsumableUINoticeBehaviour>();
    }

    public IEnumerator DestroyInstantiateNotice(ConsumableUINoticeBehaviour notice, float time)
    {
        yield return new WaitForSeconds(time);
        Retire(notice);
    }

    public void UpdateText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }

    protected override void OnStart() => InitialiseUI();

    protected override void OnEnable()
    {
        // Remembers the record actually subscribed to, so OnDisable detaches from that one even if
        // playerDataReference has changed since.
        subscribed = playerDataReference?.playerData;
        if (subscribed is null)
        {
            return;
        }

        subscribed.OnJadeAdded += addedHandler ??= ShowJadeAddedNotice;
        subscribed.OnJadeRemoveSucceeded += removedHandler ??= ShowJadeRemovedNotice;
    }

    // The routines that return notices stop with this component: return the notices now.
    protected override void OnDisable()
    {
        if (subscribed is not null)
        {
            subscribed.OnJadeAdded -= addedHandler;
            subscribed.OnJadeRemoveSucceeded -= removedHandler;
            subscribed = null;
        }

        // Retire removes the entry from this list, so counting down keeps the remaining indexes
        // valid.
        for (var i = noticesInUse.Count - 1; i >= 0; i--)
        {
            Retire(noticesInUse[i]);
        }
    }

    private void Place(ConsumableUINoticeBehaviour notice, int signedQuantity)
    {
        if (instantiatedNoticeParent is not null && notice.SceneObject.Parent != instantiatedNoticeParent)
        {
            notice.SceneObject.SetParent(instantiatedNoticeParent);
        }

        notice.SetNotice(signedQuantity);
        notice.SceneObject.SetActive(true);
        noticesInUse.Add(notice);
    }

    private void Retire(ConsumableUINoticeBehaviour notice)
    {
        // Removal doubles as the test that the notice is still out: a second call finds nothing
        // and stops, so it cannot be pooled twice. A destroyed notice leaves the list without
        // entering the pool.
        if (!noticesInUse.Remove(notice) || notice.IsDestroyed)
        {
            return;
        }

        // Switching the notice off leads to its OnDisable, which resets position and colour for
        // the next use.
        notice.SceneObject.SetActive(false);
        m_instantiatedNoticePool.Add(notice);
    }

    private void ShowAmount()
    {
        var held = playerDataReference?.playerData.JadeQuantity ?? 0;
        UpdateText(jadeQuantityLabel, held.ToString(CultureInfo.InvariantCulture));
    }
}

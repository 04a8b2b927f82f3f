/*
 * Sells a locked piece of land and starts its wait. A click leads through the neighbour, tier and
 * rank checks to the purchase dialog; buying then takes the price, has the segment manager save
 * the purchase, and activates the segment with the saved start time. When the zoo loads, the
 * manager enters at the activation step for land already bought, so both paths end in the same
 * state. The payment step also serves the speed-up of a running wait.
 */
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>Takes a locked segment through its purchase and its wait to the moment when the player opens it.</summary>
public sealed partial class ZooSegmentUnlockHandler : Component
{
    public ZooSegment m_ZooSegment = null!;
    public ZooSegmentManager m_ZooSegmentManager = null!;

    /// <summary>One of these must be the player's before this one is for sale.</summary>
    public ZooSegment[] m_ConnectedSegment = [];
    public ObjectClickable m_ObjectClickable = null!;

    /// <summary>The last tier whose count has been reached applies.</summary>
    public List<SegmentUnlockData> m_SegmentUnlockData = [];

    /// <summary>Shown until the segment is bought.</summary>
    public SceneObject? m_LockEffect;

    public SegmentUnlockData? pActiveSegmentUnlockData { get; set; }
    public string pAreaId => m_ZooSegment._AreaId;
    public List<SegmentUnlockData> pSegmentUnlockData => m_SegmentUnlockData;

    /// <summary>
    /// Relies on the list being sorted by rising count. With tiers at 0, 3 and 6, four segments
    /// bought gives the tier at 3; null if no tier has been reached. The count is taken before the
    /// purchase, so the first segment asks with 0.
    /// </summary>
    public SegmentUnlockData? TierFor(int segmentsBought) =>
        m_SegmentUnlockData.FindLast(tier => tier._UnlockedSegmentsCount <= segmentsBought);

    /// <summary>
    /// Complete means bought with the start time cleared; land not yet bought has no entry and
    /// gives false.
    /// </summary>
    public bool IsSegmentUnlockComplete() => pAreaId == "" || m_ZooSegmentManager.IsSegmentUnlockComplete(pAreaId);

    public void ActivateZooSegment(DateTime segmentStartTime)
    {
        // Set before the branch below, as the remaining time and the timer bubble are worked out
        // from it. A collected segment arrives with DateTime.MinValue, which does no harm because
        // it is opened without a wait.
        pSegmentStartTime = segmentStartTime;
        DisableLockedItems(true);
        if (IsSegmentUnlockComplete())
        {
            m_ZooSegment.SetSegmentReady();
        }
        else
        {
            UpdateUnlockProgress();
        }
    }

    /// <summary>Locks the segment again, as it stands before it is bought.</summary>
    public void DeactivateZooSegment()
    {
        // Without a start time the remaining duration is 0 and shortening the wait does nothing.
        pSegmentStartTime = null;
        pActiveSegmentUnlockData = null;
        DisableLockedItems(false);
        RemoveBubble();
    }

    /// <summary>
    /// True once the land is bought: it no longer takes clicks and its lock effect goes. False
    /// restores all of these.
    /// </summary>
    public void DisableLockedItems(bool disable)
    {
        m_ObjectClickable._Active = !disable;
        m_ObjectClickable.GetComponent<Collider>()?.Enabled = !disable;
        m_LockEffect?.SetActive(!disable);
    }

    /// <summary>The locked land was clicked.</summary>
    public void OnClick()
    {
        if (VisitManager.pIsVisiting || m_ZooSegment._ZooManager is { pIsDragging: true })
        {
            return;
        }

        // A neighbour counts from its purchase, even while its own wait still runs. With no
        // neighbours listed the test fails, so the land is not for sale.
        if (!m_ConnectedSegment.Any(each => each._AreaId == "" || m_ZooSegmentManager.IsSegmentPurchased(each._AreaId)))
        {
            Tell(ZooConfig.GetTextByID("ConnectedSegmentLockedMsg"));
        }
        else if (TierFor(m_ZooSegmentManager.pNumOfUnlockedSegments) is { } tier)
        {
            Offer(tier);
        }
    }

    private void Tell(string text) => UIUtil.DisplayGenericDB("PfUIGenericDB", text, null, SceneObject, "OnOK");

    private void Offer(SegmentUnlockData tier)
    {
        if (RankManager.GetRank(RankType.ZuvER) < tier._RankRequired)
        {
            Tell(string.Format(ZooConfig.GetTextByID("SegmentRankLocked"), tier._RankRequired));
            return;
        }

        m_ZooSegmentManager.pUISegmentPurchase?.Show(
            tier._UnlockCost._Amount, tier._UnlockCost._Type, _ => Buy(tier), null, tier);
    }

    private void Buy(SegmentUnlockData tier)
    {
        pActiveSegmentUnlockData = tier;
        Pay(tier._UnlockCost, "Zoo Segment Unlock", () =>
        {
            UICursorManager.ShowExclusiveLoadingGear(true);
            m_ZooSegmentManager.SaveUnlockedZooSegment(pAreaId, OnUnlockedSegmentSaveEvent);
        });

        // Land that could not be recorded as bought is paid back.
        void OnUnlockedSegmentSaveEvent(bool saved, UnlockSegmentData entry)
        {
            UICursorManager.ShowExclusiveLoadingGear(false);
            if (!saved)
            {
                // Comes before the check that this object still exists, so the price is returned
                // even if the zoo has been left meanwhile.
                Refund(tier._UnlockCost);
            }
            else if (this != null)
            {
                // Uses the start time as saved, so the wait runs the same now as after a restart.
                ActivateZooSegment(entry.GetStartTime());
            }
        }
    }

    /// <summary>Goes on only once the price has been taken, or when there is none.</summary>
    private void Pay(VirtualCurrency price, string source, Action onPaid)
    {
        // A free purchase goes straight on, with no currency call and no analytics event.
        if (price._Amount <= 0)
        {
            onPaid();
            return;
        }

        UICursorManager.ShowExclusiveLoadingGear(true);
        CurrencyServices.UpdatePlayerVirtualCurrency(price._Amount, price.Code, Currency.Action.Subtract, (_, type, _, _) =>
        {
            UICursorManager.ShowExclusiveLoadingGear(false);
            if (type != ServiceEventType.COMPLETE)
            {
                Tell(ZooConfig.GetTextByID("PurchaseFailed"));
                return;
            }

            // Spending is logged as a negative amount: a price of 100 is sent as -100.
            AnalyticAgent.VirtualCurrencyUpdateEvent(price.Code, -price._Amount, source, new() { ["item_id"] = pAreaId });
            // Runs after the loading gear is hidden, so that the next step can show it again for
            // its own save.
            onPaid();
        });
    }

    private void Refund(VirtualCurrency price)
    {
        Tell(ZooConfig.GetTextByID("PurchaseFailed"));
        CurrencyServices.UpdatePlayerVirtualCurrency(
            price._Amount, price.Code, Currency.Action.Add, null);
    }
}

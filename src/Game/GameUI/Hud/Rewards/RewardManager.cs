/*
 * Books what the server has granted into the local player data, and keeps a queue of card items
 * that are awarded one at a time. ApplyClaimedRewards and AddRewards only update local state and
 * notices. Card items take another path: the static entry points pass them to the current
 * instance, QueueCards filters and queues them, and WaitAndAwardFFC awards one as soon as no
 * exclusive screen is open. Closing a card starts the next, so the queue drains through the close
 * event and not through a loop.
 */
using System.Collections;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Reward;

/// <summary>Mirrors what the server has granted, and turns granted card items into fun-fact cards, one after another.</summary>
public sealed class RewardManager : Component
{
    private static RewardManager? mInstance => OneInstance<RewardManager>.Current;

    private readonly Queue<(string InstanceId, string AnimalId)> mFFCItems = [];

    /// <summary>The catalogue attribute of a card item that names its species.</summary>
    private string m_ItemIDKey = "id";

    private Action<bool, List<CatalogItem>?>? mCallBack;
    /// <summary>
    /// True from the start of a waiting routine until just before it takes its card from the queue.
    /// </summary>
    private bool mIsWaitingToAward;

    /// <summary>
    /// Takes over everything that a claim granted: amounts, items, and the notice of what went to the mailbox.
    /// </summary>
    public static void ApplyClaimedRewards(ClaimedRewardList claimed, string source, bool playParticles)
    {
        // One sum for each type: CC entries of 50 and 30 become a single 80, so AddRewards handles
        // each type once.
        var amounts = claimed.nonRewardedItemList.AggregateBy(each => each.rewardType, 0, (sum, each) => sum + each.rewardCount).ToDictionary();
        if (amounts.Count > 0)
        {
            AddRewards(amounts, source, playParticles);
        }

        // These items only get a notice here; they are still added to the inventory below with the
        // rest.
        foreach (var parked in claimed.rewardedItemsList.Where(item => item.GetAttribute(ItemKeys.MailBox, false)))
        {
            if (UIMoveToMailBoxNotification.pInstance != null)
            {
                UIMoveToMailBoxNotification.pInstance.ShowNotification(parked.DisplayName);
            }
        }

        if (claimed.rewardedItemsList.Count > 0)
        {
            PlayerInfo.Inventory.AddItems(claimed.rewardedItemsList);
        }
    }

    /// <summary>Adds currencies and rank points here alone: the server has them already.</summary>
    public static void AddRewards(Dictionary<RewardType, int> rewards, string source, bool playParticles)
    {
        Dictionary<string, int> currencies = [];
        foreach (var (type, amount) in rewards)
        {
            if (type is RewardType.CC or RewardType.FI or RewardType.ZC)
            {
                // Collected first, so that all currencies go into one update after the loop. The
                // names are the keys, and a type comes up once, so Add meets no duplicate.
                currencies.Add(type.ToString(), amount);
                AnalyticAgent.VirtualCurrencyUpdateEvent(type.ToString(), amount, source);
            }
            else if (type is RewardType.PassPoint or RewardType.ZuvER)
            {
                string track = type == RewardType.ZuvER ? RankType.ZuvER : RankType.PassPoints;
                // Rank points go to their track one by one, with updateServer off because the
                // server has already counted them. Types that match neither branch are passed
                // over.
                RankManager.UpdatePlayerXP(track, amount, source, updateServer: false, playParticles: playParticles);
            }
        }

        if (currencies.Count > 0)
        {
            PlayerInfo.UpdateCurrencyInfo(currencies, replace: false);
        }
    }

    /// <summary>The callback hears of each card that is awarded; without a card among the items it is never called.</summary>
    public static void RewardItemsDelivered(
        IEnumerable<ItemInstance> claimedRewards, Action<bool, List<CatalogItem>?>? callBack) =>
        InitiateItemRewards(claimedRewards.Select(item => (item.ItemId, item.ItemInstanceId)), callBack);

    /// <summary>
    /// Without a current instance nothing is queued and the callback is not called.
    /// </summary>
    public static void InitiateItemRewards(
        IEnumerable<(string ItemId, string InstanceId)> itemRewards, Action<bool, List<CatalogItem>?>? callBack)
    {
        if (mInstance != null)
        {
            mInstance.QueueCards(itemRewards, callBack);
        }
    }

    /// <summary>Card items that were granted but never opened are opened now.</summary>
    public void OnLevelReady()
    {
        if (!VisitManager.pIsVisiting)
        {
            RewardItemsDelivered(PlayerInfo.Inventory.GetItemsByCategory(Category.FunFactCard), null);
        }
    }

    protected override void OnCreate()
    {
        OneInstance<RewardManager>.Take(this);
        // The event is static and would keep a destroyed manager reachable, so OnDestroy takes the
        // handler off again.
        UIFunFactCards._OnClose += OnFunFactCardClose;
    }

    protected override void OnDestroy() => UIFunFactCards._OnClose -= OnFunFactCardClose;

    private void QueueCards(IEnumerable<(string ItemId, string InstanceId)> items, Action<bool, List<CatalogItem>?>? callBack)
    {
        // Compared with the count after the loop, to tell whether this batch held a card. A batch
        // without one leaves the stored callback as it is and starts nothing.
        int queuedBefore = mFFCItems.Count;
        foreach (var (itemId, instanceId) in items)
        {
            if (CatalogManager.GetItem(itemId) is { } item && item.HasCategory(Category.FunFactCard))
            {
                mFFCItems.Enqueue((instanceId, item.GetAttribute(m_ItemIDKey, "")));
            }
        }

        if (mFFCItems.Count > queuedBefore)
        {
            mCallBack = callBack;
            AwardNextCard();
        }
    }

    private void OnFunFactCardClose() => AwardNextCard();

    private void AwardNextCard()
    {
        // The flag stops a second routine while one is waiting. With a single card queued, two
        // routines would both reach Dequeue, and the second would throw on an empty queue.
        if (mFFCItems.Count > 0 && !mIsWaitingToAward)
        {
            mIsWaitingToAward = true;
            StartRoutine(WaitAndAwardFFC());
        }
    }

    private IEnumerator WaitAndAwardFFC()
    {
        // Looks again each frame until no exclusive screen is open, so a card does not come up
        // over a dialog.
        while (UI._GlobalExclusiveUI != null)
        {
            yield return null;
        }

        // Cleared before the award, so that closing this card can start the next one. No yield
        // lies between here and Dequeue, so no other routine can slip in.
        mIsWaitingToAward = false;
        var (instanceId, species) = mFFCItems.Dequeue();
        // Several animals may match, as only the end of the item id is compared, without regard to
        // case; the one with the highest level wins. No match gives null, and the card is then
        // awarded by its instance id alone.
        var animal = Animal.pAll
            .Where(each => each.pItemID?.EndsWith(species, StringComparison.OrdinalIgnoreCase) == true)
            .MaxBy(each => each.pCurrentLevel);
        if (animal != null)
        {
            FunFactCardManager.AwardFunFactCard(
                FunFactCardSourceType.Item, animal.pItemID!, animal.pCurrentLevel, instanceId, mCallBack, null, animal);
        }
        else
        {
            FunFactCardManager.AwardFunFactCard(FunFactCardSourceType.Item, instanceId, mCallBack);
        }
    }
}

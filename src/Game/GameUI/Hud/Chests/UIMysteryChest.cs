using System.Collections;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Tween;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The show of a chest's opening. It credits nothing: all that it shows is in the player's caches already.</summary>
public sealed class UIMysteryChest : UI
{
    /// <summary>The share of a flight in which a tile shrinks to the row's size.</summary>
    private const float ShrinkShare = 0.8f;

    public UIMysteryChestReward _RewardWidgetTemplate = null!;

    /// <summary>Where a tile appears, and the next free place of the row, which is the row's last child.</summary>
    public Transform _RewardTweenStart = null!;
    public Transform _RewardPositionMarker = null!;

    /// <summary>Seconds that a tile flies for.</summary>
    public float _RewardTweenDuration = 1;

    /// <summary>Names of the objects that are switched off during the show.</summary>
    public List<string> _DisableUIList = [];

    private readonly Queue<UIMysteryChestReward> mRewardWidgets = [];

    private UIMenu m_RewardsMenu = null!;
    private UIWidget m_ChestClickableWidget = null!;
    private UIWidget m_ChestMask = null!;
    private UIWidget m_MessageWidget = null!;
    private LocaleString m_OpenChestText = new("Tap chest to open rewards");
    private LocaleString m_CollectRewardText = new("Tap on Reward to collect it");
    private LocaleString m_ExitText = new("Tap anywhere to exit");

    /// <summary>Seconds from a tap until the contents burst out, from then until the first flies, and between flights.</summary>
    private float m_BurstDelay = 2;
    private float m_BundleItemsShowDelay = 0.2f;
    private float m_BundleItemsTweenInterval = 0.3f;

    private AudioClip? m_ChestDropSFX;
    private AudioClip? m_ChestOpenSFX;
    private AudioClip? m_RewardClaimSFX;

    private MysteryChest mChest = null!;
    private MysteryChestInfo mChestInfo = null!;
    private List<MysteryChestItemData>? mGuaranteedItems;
    private List<MysteryChestData> mDropItems = [];
    private int mTweeningRewardsCount;

    private Transform Row => m_RewardsMenu.pProxyTransform;

    private float SlotWidth => m_RewardsMenu.pLayoutGroup is GridLayout grid ? grid.CellSize.X + grid.Spacing.X : 0;

    public void StartMysteryChestSequence(MysteryChestInfo chestInfo, MysteryChest chest)
    {
        (mChestInfo, mChest) = (chestInfo, chest);
        chest.OnOpened += OnChestOpened;
        chest.OnClosed += OnChestClosed;
        UIManager.pInstance.AddToExclusiveListOnTop(this);
        m_MessageWidget.pText = m_OpenChestText.GetLocalizedString();
        PlaySound(m_ChestDropSFX);
        MysteryChestManager.GetMysteryChestDetails(chestInfo._MysteryChestItem, OnMysteryChestDetailsLoaded);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_ChestClickableWidget)
        {
            mChest.OnClickingChest();
        }
        else if (widget == m_ChestMask && mChest.pStatus == ChestStatus.Closed)
        {
            RemoveExclusive();
            MysteryChestManager.ExitMysteryChestSequence();
            Destroy(SceneObject);
        }
    }

    private static void PlaySound(AudioClip? clip)
    {
        if (clip != null)
        {
            SoundChannel.Play(clip, "SFX_Pool", force: true);
        }
    }

    /// <summary>A pack of items bursts when its kind has a usage period; any other is shown whole.</summary>
    private static bool Bursts(MysteryChestItemData entry) =>
        entry.pCatalogItem is { Bundle: { } pack, Consumable.UsagePeriod: > 0 } && pack.Items.Count + pack.Tables.Count > 0;

    private void OnMysteryChestDetailsLoaded(List<MysteryChestData>? guaranteedItems, List<MysteryChestData>? dropItems)
    {
        mGuaranteedItems = [.. (guaranteedItems ?? []).SelectMany(table => table.Items)];
        mDropItems = dropItems ?? [];
    }

    private void OnChestOpened()
    {
        PlaySound(m_ChestOpenSFX);
        m_MessageWidget.pText = m_CollectRewardText.GetLocalizedString();
        if (mChestInfo._RewardList.Count == 0 && mChestInfo._ItemInstance is { } unopened)
        {
            MysteryChestService.OpenChestInstance(unopened.ItemInstanceId, null, OnChestOpenedEvent, null);
        }
        else
        {
            StartRoutine(ProcessRewards());
        }
    }

    /// <summary>Reports how a grant of the chest's rewards ended; the screen shows nothing of it.</summary>
    public void OnRewardGranted(string serviceType, ServiceEventType type, object? responseObj, object? userData)
    {
        if (type == ServiceEventType.ERROR)
        {
            VTDebug.LogError("Failed to reward the user");
        }
        else if (type == ServiceEventType.COMPLETE)
        {
            VTDebug.Log("Chest rewards are granted to user");
        }
    }

    private void OnChestOpenedEvent(string serviceType, ServiceEventType eventType, object? responseObj, object? userData)
    {
        if (eventType == ServiceEventType.COMPLETE)
        {
            PlayerInfo.Inventory.RemoveItem(mChestInfo._ItemInstance!.ItemInstanceId);
        }

        if (this == null)
        {
            return;
        }

        if (responseObj is OpenedChest opened)
        {
            (mChestInfo._RewardList, mChestInfo._VirtualCurrency) = (opened.GrantedItems, opened.VirtualCurrency);
            StartRoutine(ProcessRewards());
        }
        else
        {
            Notice.ShowById("ChestOpenFailed");
            mChest.OnAllRewardsCollected();
        }
    }

    private IEnumerator ProcessRewards()
    {
        yield return Wait.Until(() => mGuaranteedItems != null);
        var matcher = new ChestMatcher(mChestInfo._RewardList, mChestInfo._MysteryChestItem.ItemId);
        foreach (var entry in mGuaranteedItems!)
        {
            if (Bursts(entry))
            {
                QueueTable(new MysteryChestData("", [entry]), matcher);
            }
            else
            {
                matcher.SetAside(entry);
                QueueReward(entry.ItemId!, RewardItemWidget.CountOf(entry));
            }
        }

        mDropItems.ForEach(table => QueueTable(table, matcher));
        foreach (var (code, amount) in mChestInfo._VirtualCurrency.Where(each => Prices.IconOf(each.Key) != null))
        {
            QueueReward(code, amount);
        }

        ShowNextRewardOnChest();
    }

    /// <summary>A table that matches nothing that was granted gets no tile.</summary>
    private void QueueTable(MysteryChestData table, ChestMatcher matcher)
    {
        matcher.Resolve(table);
        if (table.Items.Exists(entry => entry.RewardList.Count > 0))
        {
            AddRewardWidget(CreateRewardWidget(table));
        }
    }

    private void QueueReward(string id, int quantity)
    {
        var tile = CreateRewardWidget(null);
        tile.ShowReward(id, quantity);
        AddRewardWidget(tile);
    }

    private void AddRewardWidget(UIMysteryChestReward rewardWidget) => mRewardWidgets.Enqueue(rewardWidget);

    /// <summary>The granted items packed in the one with that instance id; with recursion, what those held follows them.</summary>
    public static List<ItemInstance> GetChildItems(List<ItemInstance> itemList, string parentItemId, bool reccursive)
    {
        List<ItemInstance> children = itemList.FindAll(item => item.BundleParent == parentItemId);
        if (reccursive)
        {
            children.AddRange([.. children.SelectMany(child => GetChildItems(itemList, child.ItemInstanceId, true))]);
        }

        return children;
    }

    private UIMysteryChestReward CreateRewardWidget(MysteryChestData? table)
    {
        var tile = (UIMysteryChestReward)_RewardWidgetTemplate.Duplicate();
        tile.Name = "RewardTile";
        AddWidget(tile);
        tile.pVisible = false;
        tile.SetRewardData(table, OnRewardItemClicked);
        return tile;
    }

    /// <summary>The prize shown on top of the chest may be taken: a draw has landed on what it holds.</summary>
    public bool pPrizeReady =>
        pChildWidgets.Exists(tile => tile is UIMysteryChestReward { pVisible: true, pLanded: true } && tile.Name == "RewardTile"
            && tile.pState == WidgetState.INTERACTIVE);

    private void ShowNextRewardOnChest()
    {
        if (mRewardWidgets.TryDequeue(out var tile))
        {
            tile.DisplayItemAt(_RewardTweenStart.Position);
        }
        else
        {
            mChest.OnAllRewardsCollected();
        }
    }

    private void OnRewardItemClicked(UIMysteryChestReward tile)
    {
        PlaySound(m_RewardClaimSFX);
        mChest.OnClickingChest();
        if (tile.pContents is { } contents)
        {
            tile.StopOnPrize(contents);
            StartRoutine(ShowBundleRewards(tile, contents));
        }
        else
        {
            mTweeningRewardsCount = 1;
            MoveToRewardSlot(tile, 0);
        }
    }

    /// <summary>
    /// The tapped tile shows what it held until it bursts into it. An even burst is centred where its tile was; an odd
    /// one stands half a slot to the left of it.
    /// </summary>
    private IEnumerator ShowBundleRewards(UIMysteryChestReward tapped, Dictionary<string, int> rewards)
    {
        yield return Wait.Seconds(m_BurstDelay);
        RemoveWidget(tapped);
        List<UIMysteryChestReward> tiles = [];
        CatalogItem? pack = rewards.Count == 1 ? tapped.pPrizePack : null;
        foreach (var (id, quantity) in rewards)
        {
            var tile = CreateRewardWidget(null);
            tile.ShowReward(id, quantity, pack);
            tile.pState = WidgetState.NOT_INTERACTIVE;
            float across = (tiles.Count - 0.5f - ((rewards.Count - 1) / 2)) * SlotWidth;
            tile.DisplayItemAt(_RewardTweenStart.TransformPoint(Vector3.UnitX * across));
            tiles.Add(tile);
        }

        mTweeningRewardsCount = tiles.Count;
        yield return Wait.Seconds(m_BundleItemsShowDelay);
        for (int index = 0; index < tiles.Count; index++)
        {
            MoveToRewardSlot(tiles[index], index - (tiles.Count - mTweeningRewardsCount));
            yield return Wait.Seconds(m_BundleItemsTweenInterval);
        }
    }

    /// <summary>The tile aims past the places of those that are still in the air ahead of it.</summary>
    private void MoveToRewardSlot(UIMysteryChestReward tile, int tilesAhead)
    {
        tile.pState = WidgetState.NOT_INTERACTIVE;
        Vector3 slot = _RewardPositionMarker.TransformPoint(Vector3.UnitX * (tilesAhead * SlotWidth));
        Tween.ScaleTo(tile.SceneObject, tile.pLocalScale, Row.LocalScale, new TweenParam(ShrinkShare * _RewardTweenDuration));
        Tween.MoveTo(tile.SceneObject, tile.pPosition, slot, new TweenParam(_RewardTweenDuration, _ => OnTweenCompletion(tile)));
    }

    private void OnTweenCompletion(UIMysteryChestReward tile)
    {
        tile.Name = "CollectedTile";
        m_RewardsMenu.AddWidget(tile);
        tile.pLocalScale = _RewardWidgetTemplate.pLocalScale;
        _RewardPositionMarker.SetAsLastSibling();
        if (--mTweeningRewardsCount <= 0)
        {
            ShowNextRewardOnChest();
        }
    }

    private void OnChestClosed()
    {
        m_MessageWidget.pText = m_ExitText.GetLocalizedString();
        m_ChestClickableWidget.SceneObject.SetActive(false);
    }
}

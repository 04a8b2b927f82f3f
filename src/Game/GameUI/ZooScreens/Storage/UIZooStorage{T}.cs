using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The card of a storage building: how full it is, and the items that wait in it.</summary>
public abstract class UIZooStorage<T> : UIBuildingInfoCard<T>
    where T : UIInfoCard
{
    [Runtime]
    public ZooStorage? _ZooStorage;

    public UIZooStorageMenu _ZooStorageMenu = null!;
    public UIWidget _TxtAvailableSpace = null!;

    /// <summary>Has places for the used space and for the capacity.</summary>
    public LocaleString _AvailableSpaceText = new();

    /// <summary>Has a place for the level.</summary>
    public LocaleString _LevelText = new("{0}");

    public abstract List<string> pCategories { get; }

    private ZooStorage pStaticBuilding => _ZooStorage != null ? _ZooStorage : (ZooStorage)mZooObject!;

    /// <summary>Sent by the storage building when it is created.</summary>
    public void SetZooStorage(ZooStorage zooStorage) => _ZooStorage = zooStorage;

    public override void Show(IZooObject zooObject, Action? exitCallback)
    {
        if (m_ZooObjectTransformTool != null && m_ZooObjectTransformTool.pVisible)
        {
            // The building has stopped taking clicks until its card closes.
            exitCallback?.Invoke();
        }
        else
        {
            base.Show(zooObject, exitCallback);
        }
    }

    public override void RefreshUI()
    {
        ZooStorage storage = pStaticBuilding;
        ShowName();
        _ZooStorageMenu.PopulateMenu(pCategories);
        m_TxtLevel.SetTextIfPresent(_LevelText.Format(storage.pLevel));
        _TxtAvailableSpace.pText = _AvailableSpaceText.Format(storage.pOccupiedSize, storage.pMaxSize);
        m_BtnUpgrade.SetUsable(storage.pUpgradeCompleted);
        ShowUpgradeTimer(storage.pUpgradeStartTime);
    }

    public override void UnHide()
    {
        base.UnHide();
        RefreshUI();
    }

    public override void OnExit()
    {
        base.OnExit();
        _ZooStorageMenu.ClearChildren();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget.pParentWidget is UIZooStorageWidget { pData: ItemInstance item } row)
        {
            ProcessStorageItem(widget, row, item);
        }
    }

    protected override string GetUpgradeMessage() =>
        $"{base.GetUpgradeMessage()} +{mUpgradeQuantity * pStaticBuilding.GetUpgradeSlotSize()}";

    protected override void GetRemainingTime(out int remainingTime, out int totalTime) =>
        (remainingTime, totalTime) =
            (pStaticBuilding.pRemainingUpgradeDuration, pStaticBuilding.pNextLevelUpgradeInfo?.UpgradeDuration ?? 0);

    /// <summary>A storage keeps its upgrade itself, so the server has no wait that a video could end.</summary>
    protected override void OnPlayClick() => pStaticBuilding.OnPlayVideo();

    protected virtual void ProcessStorageItem(UIWidget button, UIZooStorageWidget row, ItemInstance item)
    {
        if (button == row._BtnPlace)
        {
            PlaceInZoo(item, _ => pStaticBuilding.UpdateStats());
        }
    }

    /// <summary>The card steps aside for the dialog, which ends in one of the two callbacks.</summary>
    protected void OfferToSell(ItemInstance item, Action<ItemInstance> onSold, Action onKept)
    {
        if (m_UIZooObjectSell != null)
        {
            Hide();
            m_UIZooObjectSell.Show(item, true, null, onSold, onKept);
        }
    }
}

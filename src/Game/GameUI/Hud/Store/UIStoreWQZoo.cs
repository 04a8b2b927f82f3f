using ZUVoriv.CommonInventory;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Store;
using StoreItemData = ZUVoriv.PlayFabServices.StoreItemData;

namespace WQZoo;

/// <summary>The zoo's store, which keeps the strip of stored things in step with the store that is chosen.</summary>
public sealed class UIStoreWQZoo : ZUVoriv.PlayFabServices.UIStore
{
    private const float SlideInEase = 0.4f;
    private const float SlideOutEase = 0.2f;

    /// <summary>Categories to buy from when none is chosen; the store's own menu chooses them here.</summary>
    public List<int> m_DefaultPurchaseCategories = [];

    private object? mPurchaseUserData;
    private ObjectStatus? mObjectStatus;

    public event Action<StoreItemData>? OnStoreItemSelected;

    /// <summary>Raised with what a purchase brought, or with none when nothing was chosen to buy.</summary>
    public event Action<CommonInventoryResponseItem?, object?>? OnStoreItemPurchased;

    /// <summary>Slides the category list and the items in, or both out to the side, one after the other.</summary>
    public void ShowMenu(bool slideIn, bool withEase)
    {
        StopAllRoutines();
        (Transform first, Transform second) = slideIn
            ? (_CategoryItemsMenu.Transform, _CategoryMenu.Transform)
            : (_CategoryMenu.Transform, _CategoryItemsMenu.Transform);
        Vector3 firstTarget = new(slideIn ? 0 : 100, 0, 0);
        Vector3 secondTarget = new(slideIn ? -100 : 100, 0, 0);
        if (!withEase || !SceneObject.ActiveSelf)
        {
            (first.LocalPosition, second.LocalPosition) = (firstTarget, secondTarget);
        }
        else if (SceneObject.ActiveInHierarchy)
        {
            float ease = slideIn ? SlideInEase : SlideOutEase;
            StartRoutine(Utility.SequenceCoroutine(this, SlideOutEase * ease, EaseTo(first, firstTarget, ease), EaseTo(second, secondTarget, ease)));
        }
    }

    /// <summary>Nothing is ever chosen to be bought this way, so the listeners hear of no item.</summary>
    public void DoPurchase(object? userData)
    {
        mPurchaseUserData = userData;
        OnStoreItemPurchased?.Invoke(null, mPurchaseUserData);
    }

    public void OnFirstStoreLoad(object? storeData, object? userData)
    {
        mObjectStatus ??= GetComponent<ObjectStatus>();
        if (mObjectStatus != null && !mObjectStatus.pIsReady)
        {
            mObjectStatus.pIsReady = true;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        _CategoryItemsMenu.OnItemSelected += item => OnStoreItemSelected?.Invoke(item);
    }

    protected override void OnStoreSelected(StoreInfo storeInfo, string category)
    {
        base.OnStoreSelected(storeInfo, category);
        if (m_StoreInventory != null)
        {
            m_StoreInventory.Populate([.. storeInfo._MenuData.SelectMany(entry => entry._Filter._CategoryNames).Distinct()]);
        }
    }

    private static System.Collections.IEnumerator EaseTo(Transform transform, Vector3 target, float ease) =>
        Utility.EaseVectorTo(transform, target, moved => moved.LocalPosition, position => transform.LocalPosition = position, ease);
}

using ZUVoriv.PlayFabServices;
using ZUVoriv.Store;

namespace WQZoo;

/// <summary>Fetches the game's stores when the zoo opens, and again when the player's prices change.</summary>
[Requires(typeof(ObjectStatus))]
public sealed class StoreDataLoader : Component
{
    public StoreDataConfig m_StoreDataConfig = null!;
    public ZUVoriv.PlayFabServices.UIStore m_UIStore = null!;
    public UIToolbar m_UIToolbar = null!;

    private ObjectStatus mObjectStatus = null!;

    /// <summary>Stands for the latest round of requests; answers to an earlier round do not count.</summary>
    private object? mRound;
    private int mNumStoresToLoad;

    public bool pIsReady => mObjectStatus.pIsReady;

    public void Init()
    {
        mRound = new object();
        mNumStoresToLoad = m_StoreDataConfig._StoreData.Length;
        mObjectStatus.pIsReady = mNumStoresToLoad == 0;
        m_UIToolbar.pIsStoreFirstTimeLaunch = true;
        m_UIStore.Reset();
        StoreManager.Reset();
        foreach (var store in m_StoreDataConfig._StoreData)
        {
            StoreManager.GetStore(store._Name, OnStoreDataLoaded, userData: mRound);
        }
    }

    public void OnZooPassPurchase() => Init();

    protected override void OnCreate() => mObjectStatus = GetComponent<ObjectStatus>()!;

    protected override void OnStart() => Init();

    private void OnStoreDataLoaded(StoreResult? result, object? round)
    {
        if (round == mRound && --mNumStoresToLoad <= 0)
        {
            mObjectStatus.pIsReady = true;
        }
    }
}

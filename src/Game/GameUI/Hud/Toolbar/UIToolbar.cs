/*
 * Drives the main toolbar: it shows the player's name, icon, ranks and balances, and routes each
 * click to a store, the inventory, the profile or the quests. OnLevelReady fills the display from
 * current data, and the event handlers keep it up to date afterwards. Opening the store is a chain
 * that may take many frames, from EnterStore through the tutorial to the OpenStore routine, which
 * waits for the store's data. Closing runs the other way: the store itself reports that it has
 * gone, and OnStoreClosed then restores the buttons. ShowStoreAsOpen keeps pStoreOpen in step with
 * the buttons on both paths.
 */
using System.Collections;
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The zoo's heads-up display: name, ranks, balances, and the ways to the store, the quests and the profile.</summary>
public sealed partial class UIToolbar : UI
{
    private const string FirstStore = "Habitat";

    public UIWidget m_BtnStore = null!;
    public UIWidget m_BtnInventory = null!;
    public UIWidget m_BtnProfile = null!;
    public UIWidget m_BtnHelp = null!;

    /// <summary>The zoo pass's level and points, which open the zoo pass's page of the profile.</summary>
    public UIWidget? m_BtnZooPass;
    public UIWidget m_BtnStoreHighlight = null!;
    public UIWidget m_BtnInventoryHighlight = null!;
    public UICurrencyStore m_CurrencyStore = null!;

    private UIWidget m_ZooName = null!;
    private UIWidget m_PlayerIcon = null!;
    private UIWidget m_BtnExitStore = null!;
    private UIStore m_Store = null!;
    private StoreDataLoader m_StoreDataLoader = null!;
    private UIInventory? m_StoreInventory;
    private UIInventory? m_Inventory;
    private UIProfile? m_ProfileUI;

    /// <summary>The tutorial topic that is shown before the store first opens.</summary>
    private string m_StoreTutorialSlot = "Store";

    /// <summary>Raised after every click on the toolbar.</summary>
    public event Action? OnInteracted;

    public static UIToolbar? pInstance => OneInstance<UIToolbar>.Current;

    public UIStore pStore => m_Store;

    public UICurrencyStore pCurrencyStore => m_CurrencyStore;

    public bool pStoreOpen { get; private set; }

    /// <summary>
    /// The currency store can be open without the main store, so pStoreOpen alone does not tell
    /// whether the player is shopping.
    /// </summary>
    public bool pIsShopping => pStoreOpen || m_CurrencyStore.pVisible;

    public bool pIsStoreFirstTimeLaunch { get; set; } = true;

    public void OnLevelReady() => Init();

    /// <summary>
    /// The template is a format string: "Zoo of {0}" with the name Sam gives "Zoo of Sam", and
    /// without a configured template the bare name is shown. A template with unmatched braces makes
    /// string.Format throw.
    /// </summary>
    public void OnPlayerNameUpdated() =>
        m_ZooName.pText = string.Format(GameConfig.GetKeyData("ZooNameTemplate") ?? "{0}", PlayerInfo.pDisplayName);

    public void OnPlayerIconUpdated()
    {
        // A missing or empty address leaves the picture already shown in place.
        if (PlayerInfo.PlayerCombinedInfo.Payload.Profile?.AvatarUrl is { Length: > 0 } picture)
        {
            m_PlayerIcon.SetImage(picture);
        }
    }

    public void OpenCurrencyStore(string category)
    {
        // While the currency store is visible a further request is ignored, even one for another
        // category.
        if (!m_CurrencyStore.pVisible)
        {
            m_CurrencyStore.OpenStore(category, null);
        }
    }

    public void EnterStore()
    {
        m_BtnStoreHighlight.pVisible = false;
        // The store opens from the tutorial's callback, not from this call, so pStoreOpen may
        // still be false when EnterStore returns.
        UITutorialWindow.ShowTutorial(m_StoreTutorialSlot, () => StartRoutine(OpenStore()), true);
    }

    public void ExitStore()
    {
        if (pStoreOpen)
        {
            // Only asks the store to close. The flag and the buttons change in OnStoreClosed, the
            // same path that the store's own close button takes.
            m_Store.Exit();
        }
    }

    public void ExitStoreInZoomedIn()
    {
        if (UIAnimalZoomHud.pIsZooming)
        {
            ExitStore();
        }
    }

    protected override void OnCreate()
    {
        // A toolbar that fails to claim the single instance skips the base set-up, so anything
        // added to this method belongs after the check.
        if (!OneInstance<UIToolbar>.Claim(this))
        {
            return;
        }

        base.OnCreate();
    }

    protected override void OnEnable()
    {
        // Quest events are heard only while the toolbar is enabled, and OnDisable must remove the
        // same two handlers, or enabling it again would add them twice and credit each claimed
        // reward twice.
        QuestEvent.AddTasksListener(OnTasks);
        QuestEvent.AddTaskSystemListener(OnTaskSystem);
    }

    protected override void OnDisable()
    {
        QuestEvent.RemoveTasksListener(OnTasks);
        QuestEvent.RemoveTaskSystemListener(OnTaskSystem);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (AdManager.pInstance != null)
        {
            AdManager.pInstance.Init();
        }

        if (m_UIStoryQuestMenu != null)
        {
            m_UIStoryQuestMenu.pVisible = true;
        }

        // Unlike the quest listeners, these stay attached while the toolbar is disabled, so ranks
        // and balances keep updating until OnDestroy.
        RankManager.OnRankInitialized += OnRankDataInitialized;
        RankManager.OnRankValueUpdated += OnUpdateRank;
        PlayerInfo.OnUpdateCurrency += OnVirtualCurrencyUpdate;
    }

    protected override void OnDestroy()
    {
        // These events belong to types, not to an object that goes away with the toolbar; a
        // handler left attached would keep the destroyed toolbar referenced and still be called.
        RankManager.OnRankInitialized -= OnRankDataInitialized;
        RankManager.OnRankValueUpdated -= OnUpdateRank;
        PlayerInfo.OnUpdateCurrency -= OnVirtualCurrencyUpdate;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        StepCounters();
        StepLongPress();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // Each counter carries the category that its click opens in the currency store, so a new
        // counter needs no branch of its own here.
        if (Array.Find(Counters, counter => counter.Widget == widget) is { } clicked)
        {
            OpenCurrencyStore(clicked.StoreCategory);
        }
        else if (widget == m_BtnStore)
        {
            EnterStore();
        }
        else if (widget == m_BtnExitStore)
        {
            ExitStore();
        }
        else if (widget == m_BtnInventory && m_Inventory != null)
        {
            m_Inventory.Enter();
        }
        else if (widget == m_BtnProfile && m_ProfileUI != null)
        {
            m_ProfileUI.Show();
        }
        else if (widget == m_BtnHelp && m_ProfileUI != null)
        {
            m_ProfileUI.ShowTutorials();
        }
        else if (widget == m_BtnZooPass && m_ProfileUI != null)
        {
            m_ProfileUI.ShowZooPass();
        }
        else
        {
            // Also reached when a button matched but its screen is null, as each condition tests
            // both; OnQuestClick ignores widgets it does not know.
            OnQuestClick(widget);
        }

        // Raised even when the click matched nothing, and without waiting for the store, which may
        // still be loading.
        OnInteracted?.Invoke();
    }

    private void Init()
    {
        // Shows the values as they stand now, since changes made before OnStart attached the
        // handlers raised no call here.
        OnRankDataInitialized();
        OnVirtualCurrencyUpdate();
        OnPlayerNameUpdated();
        OnPlayerIconUpdated();
    }

    private IEnumerator OpenStore()
    {
        // The loading gear appears only if there is something to wait for, and it must be taken
        // down again before the store is shown.
        if (!m_StoreDataLoader.pIsReady)
        {
            UICursorManager.ShowExclusiveLoadingGear(true);
            yield return Wait.Until(() => m_StoreDataLoader.pIsReady);
            UICursorManager.ShowExclusiveLoadingGear(false);
        }

        // The starting category is chosen on the first opening only; later ones call Enter without
        // choosing. Setting the property to true again brings the next opening back to the first
        // category.
        if (pIsStoreFirstTimeLaunch)
        {
            pIsStoreFirstTimeLaunch = false;
            m_Store.OpenStore(FirstStore, null);
        }

        // The store has a close button of its own, so it is the one to say when it has gone.
        m_Store.SetCloseCallback(OnStoreClosed);
        // Set before Enter, so code that runs during it already finds pStoreOpen true.
        ShowStoreAsOpen(true);
        m_Store.Enter();
        if (m_StoreInventory != null)
        {
            m_StoreInventory.Enter(quietly: true);
        }

        if (m_UIQuest != null)
        {
            m_UIQuest.Hide(storeDescription: false);
        }
    }

    private void OnStoreClosed()
    {
        ShowStoreAsOpen(false);
        if (m_StoreInventory != null)
        {
            m_StoreInventory.Exit(quietly: true);
        }
    }

    private void ShowStoreAsOpen(bool isOpen)
    {
        // The exit button takes the place of the store and inventory buttons: with isOpen true it
        // is visible and both of them are hidden.
        pStoreOpen = m_BtnExitStore.pVisible = isOpen;
        m_BtnStore.pVisible = m_BtnInventory.pVisible = !isOpen;
    }
}
